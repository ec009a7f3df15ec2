using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// An ad unit of <see cref="LocalAdNetwork"/>. It holds at most one advertisement: a load fetches one (or
/// finds none) after a while, a show puts it on the <see cref="AdScreen"/> and spends it. Its state lives on
/// the frame thread; the network's timers only post to it.
/// </summary>
internal sealed class LocalAdUnit : IAdUnit
{
    private static readonly AdReward Reward = new("supplies", 1);

    private readonly LocalAdNetwork _network;
    private State _state;
    private AdPoster? _loaded;

    public LocalAdUnit(LocalAdNetwork network, AdKind kind, string unitId)
    {
        _network = network;
        Kind = kind;
        UnitId = unitId;
    }

    private enum State
    {
        Empty,
        Loading,
        Ready,
        Showing,
        Destroyed,
    }

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdError, AdInfo>? DisplayFailed;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo, AdReward>? Rewarded;

    // The posters link nowhere, and what the network says of an advertisement never changes.
    public event Action<AdInfo>? Clicked { add { } remove { } }
    public event Action<AdInfo>? InfoChanged { add { } remove { } }

    public AdKind Kind { get; }

    public string UnitId { get; }

    public bool IsReady => _state == State.Ready;

    private AdInfo Info => new(UnitId, LocalAdNetwork.Name);

    /// <summary>Starts fetching an advertisement, unless one is loading, loaded or on screen.</summary>
    public void Load()
    {
        if (_state != State.Empty) return;
        _state = State.Loading;
        var fetch = _network.DrawFetch();
        _network.After(fetch.Delay, () => Fetched(fetch.Poster));
    }

    public void Show()
    {
        if (_state != State.Ready || !_network.Screen.TryOpen(new ShownAd(Kind, _loaded!, OnClosed)))
        {
            var error = _state == State.Ready ? LocalAdNetwork.AnotherShowing : LocalAdNetwork.NotLoaded;
            _network.Post(() => DisplayFailed?.Invoke(error, Info));
            return;
        }
        _state = State.Showing;
        _network.Log.Info($"local ad network: showing the {Kind.ToString().ToLowerInvariant()} advertisement '{_loaded!.Art}'");
        _network.Post(() =>
        {
            Displayed?.Invoke(Info);
            _network.RaiseImpression(Info);
        });
    }

    public void Destroy() => _state = State.Destroyed;

    /// <summary>On the frame thread, when the fetch is over: <paramref name="poster"/> is null when nothing was found.</summary>
    private void Fetched(AdPoster? poster)
    {
        if (_state != State.Loading) return;
        if (poster is null)
        {
            _state = State.Empty;
            LoadFailed?.Invoke(LocalAdNetwork.NoFill);
            return;
        }
        _state = State.Ready;
        _loaded = poster;
        Loaded?.Invoke(Info);
    }

    private void OnClosed(bool earned)
    {
        if (_state == State.Showing) _state = State.Empty;
        _loaded = null;
        _network.Post(() =>
        {
            if (earned) Rewarded?.Invoke(Info, Reward);
            Closed?.Invoke(Info);
        });
    }
}
