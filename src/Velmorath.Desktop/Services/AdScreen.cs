using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The advertisement shown over the whole window, if any. While one is open the window runs no game frame,
/// so the game's clock stands still, and the input goes to the advertisement: its close button or Esc
/// closes it, when it may be closed.
/// </summary>
internal sealed class AdScreen
{
    private ShownAd? _shown;

    /// <summary>The advertisement on screen; none once it has closed.</summary>
    public ShownAd? Current => _shown is { IsClosed: false } ? _shown : null;

    /// <summary>Puts <paramref name="ad"/> on screen; false while another is there.</summary>
    public bool TryOpen(ShownAd ad)
    {
        if (Current is not null) return false;
        _shown = ad;
        return true;
    }

    /// <summary>One window frame of <paramref name="realSeconds"/> with the input sampled for it, in a view of <paramref name="viewSize"/>.</summary>
    public void Update(float realSeconds, InputFrame input, Vec2 viewSize)
    {
        if (Current is not { } ad) return;
        ad.Advance(realSeconds);
        if (ClosePress.In(input, AdLayout.For(viewSize).Close)) ad.Close();
    }
}
