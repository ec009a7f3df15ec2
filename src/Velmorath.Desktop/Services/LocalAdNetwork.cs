using System.Text.RegularExpressions;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// An ad mediation service inside the program: its advertisements are posters of the game's own battles,
/// shown over the window by <see cref="AdScreen"/>. It starts, and fetches advertisements, after short
/// delays on its own timers, as a network across the internet would; what it learns there reaches the
/// game on the frame thread. Now and then a fetch finds nothing. Turned off, it refuses to start.
/// </summary>
internal sealed partial class LocalAdNetwork : FrameThreadService, IAdMediation
{
    public const string Name = "local";

    public static readonly TimeSpan StartDelay = TimeSpan.FromSeconds(0.3);
    public static readonly TimeSpan ShortestFetch = TimeSpan.FromSeconds(0.5);
    public static readonly TimeSpan LongestFetch = TimeSpan.FromSeconds(3);

    /// <summary>One fetch in this many finds no advertisement.</summary>
    public const int NoFillOdds = 6;

    public static readonly AdError TurnedOff = new(403, "the player turned advertisements off (in the settings or with --ads off)");
    public static readonly AdError UnknownAppKey = new(401, "the app key is not 9 lowercase hexadecimal digits");
    public static readonly AdError NoFill = new(204, "no advertisement to show just now");
    public static readonly AdError NotLoaded = new(409, "no advertisement is loaded");
    public static readonly AdError AnotherShowing = new(423, "another advertisement is on screen");

    private readonly bool _on;
    private readonly TimeProvider _time;
    private readonly Random _random;
    private readonly Log _log;

    /// <summary>Timers not yet fired; a timer nobody holds may be collected before it fires.</summary>
    private readonly List<ITimer> _pending = new();

    /// <param name="on">False when the player turned advertisements off: the network then never starts.</param>
    /// <param name="time">Real time, for the start and the fetches.</param>
    /// <param name="random">Draws each fetch's delay, whether it finds anything, and which poster.</param>
    public LocalAdNetwork(bool on, AdScreen screen, TimeProvider time, Random random, Log log)
    {
        _on = on;
        Screen = screen;
        _time = time;
        _random = random;
        _log = log;
    }

    public event Action<string>? Started;
    public event Action<AdError>? StartFailed;
    public event Action<AdInfo>? ImpressionData;

    public AdScreen Screen { get; }

    /// <summary>The network's own log; what it shows is written there as it opens, while the game waits.</summary>
    internal Log Log => _log;

    public void ValidateIntegration() =>
        _log.Info($"local ad network: integration fine, {AdPoster.All.Count} posters, advertisements {(_on ? "on" : "turned off")}");

    /// <summary>Answers each start, after <see cref="StartDelay"/>, with a start or a failure.</summary>
    public void Start(string appKey)
    {
        AdError? refused = !_on ? TurnedOff : !AppKeyShape().IsMatch(appKey) ? UnknownAppKey : null;
        After(StartDelay, () =>
        {
            if (refused is { } error) StartFailed?.Invoke(error);
            else Started?.Invoke($"{Name} network, {AdPoster.All.Count} posters, rewarded after {ShownAd.RewardedSeconds} s, skippable after {ShownAd.InterstitialSkipSeconds} s");
        });
    }

    public IAdUnit CreateAdUnit(AdKind kind, string unitId) => new LocalAdUnit(this, kind, unitId);

    /// <summary>A fetch's length and its find: a poster, or null for none.</summary>
    internal (TimeSpan Delay, AdPoster? Poster) DrawFetch()
    {
        var delay = ShortestFetch + (LongestFetch - ShortestFetch) * _random.NextDouble();
        var found = _random.Next(NoFillOdds) != 0;
        var poster = AdPoster.All[_random.Next(AdPoster.All.Count)];
        return (delay, found ? poster : null);
    }

    /// <summary>Runs <paramref name="onFrameThread"/> on the frame thread once <paramref name="delay"/> of real time has passed.</summary>
    internal void After(TimeSpan delay, Action onFrameThread)
    {
        ITimer? timer = null;
        timer = _time.CreateTimer(_ => Post(() =>
        {
            _pending.Remove(timer!);
            timer!.Dispose();
            onFrameThread();
        }), null, delay, Timeout.InfiniteTimeSpan);
        _pending.Add(timer);
    }

    internal void Post(Action onFrameThread) => Deliver(onFrameThread);

    internal void RaiseImpression(AdInfo info) => ImpressionData?.Invoke(info);

    [GeneratedRegex("^[0-9a-f]{9}$")]
    private static partial Regex AppKeyShape();
}
