using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Free supplies for watching an advertisement after a battle. So far only what the end of a battle asks of it.</summary>
public sealed class GiftManager : Behaviour
{
    private static GiftManager? instance;

    /// <summary>Gifts can be offered for the level just played. Gifts arrive with the advertising service; until then never.</summary>
    public bool giftEnabled;

    public bool showgiftButtonPressed;

    public bool giftsShownFlag;

    public static GiftManager Instance => instance ?? throw new InvalidOperationException("No GiftManager has been created.");

    public void CheckLevel()
    {
        // Gifts arrive with the advertising service; until then no level enables them.
    }

    // Interstitials arrive with the advertising service; until then none is ever ready.
    public bool IsInterstitialAdReady() => false;

    public void showGifts()
    {
        // Gifts arrive with the advertising service; until then accepting one shows nothing.
    }

    protected override void Awake() => instance = this;
}
