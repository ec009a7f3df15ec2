namespace Velmorath.Engine;

/// <summary>
/// The outside services a host plugs in. Each starts as a harmless stand-in (the headless host's
/// fakes: no ad is ever ready, nobody is signed in, nothing leaves the process).
/// </summary>
public sealed class Services
{
    private FrameThreadQueue? _frameThread;
    private IAdMediation _ads = new FakeAdMediation();
    private IAnalytics _analytics = new FakeAnalytics();
    private IGamesService _games = new FakeGamesService();
    private IPushMessaging _push = new FakePushMessaging();
    private IPlatform _platform = new FakePlatform();

    public IAdMediation Ads { get => _ads; set => _ads = Plug(value); }

    public IAnalytics Analytics { get => _analytics; set => _analytics = Plug(value); }

    public IGamesService Games { get => _games; set => _games = Plug(value); }

    public IPushMessaging Push { get => _push; set => _push = Plug(value); }

    public IPlatform Platform { get => _platform; set => _platform = Plug(value); }

    /// <summary>The identifiers of the outside services, filled in by the program from its build settings.</summary>
    public ServiceSettings Identifiers { get; set; } = new();

    /// <summary>Called by the runtime that owns these services: from now on their events reach its frame thread.</summary>
    internal void Bind(FrameThreadQueue frameThread)
    {
        _frameThread = frameThread;
        Plug(_ads);
        Plug(_analytics);
        Plug(_games);
        Plug(_push);
        Plug(_platform);
    }

    private T Plug<T>(T service)
    {
        if (_frameThread is not null && service is FrameThreadService s) s.Bind(_frameThread);
        return service;
    }
}
