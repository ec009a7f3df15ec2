using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// An advertisement on screen, timed in real seconds. A rewarded one earns its reward at the end of its
/// countdown and may be closed at any time, early without the reward; an interstitial may be closed once
/// its countdown to the skip has run out.
/// </summary>
internal sealed class ShownAd
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSkipSeconds = 3f;

    private readonly Action<bool> _closed;
    private double _elapsed;

    /// <param name="closed">Told, once, whether the reward was earned when the advertisement closes.</param>
    public ShownAd(AdKind kind, AdPoster poster, Action<bool> closed)
    {
        Kind = kind;
        Poster = poster;
        _closed = closed;
    }

    public AdKind Kind { get; }

    public AdPoster Poster { get; }

    public float Elapsed => (float)_elapsed;

    public bool IsClosed { get; private set; }

    /// <summary>Seconds until the reward (rewarded) or the skip (interstitial); 0 once there.</summary>
    public float Remaining => MathF.Max(0f, Countdown - Elapsed);

    /// <summary>How much of the countdown has run, 0 to 1.</summary>
    public float Progress => MathF.Min(1f, Elapsed / Countdown);

    public bool Earned => Kind == AdKind.Rewarded && Reached(RewardedSeconds);

    public bool CanClose => Kind == AdKind.Rewarded || Reached(InterstitialSkipSeconds);

    /// <summary>Frames of a sixtieth of a second must add up to the whole countdown, however binary rounds them.</summary>
    private bool Reached(float seconds) => _elapsed >= seconds - GameTime.Tolerance;

    private float Countdown => Kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSkipSeconds;

    public void Advance(float seconds)
    {
        if (!IsClosed && seconds > 0f) _elapsed += seconds;
    }

    /// <summary>Closes the advertisement if it may be closed now; true when it closed.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose) return false;
        IsClosed = true;
        _closed(Earned);
        return true;
    }
}
