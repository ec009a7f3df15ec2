using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.OutsideServices;

namespace Velmorath.Game.Progress;

/// <summary>
/// Free supplies for watching a rewarded advertisement after a battle: whether the level just played
/// offers them, asking for the advertisement once, and granting the gifts when it rewards. It also
/// answers whether an interstitial may be shown on the way out.
/// </summary>
public sealed class GiftManager : Behaviour
{
    /// <summary>Gifts can be offered for the level just played.</summary>
    public bool giftEnabled;

    /// <summary>The advertisement facade on the same object; taken at first use, as the two may be added in either order.</summary>
    internal AdManager? admanager;

    /// <summary>The gift has already been requested after this battle.</summary>
    public bool showgiftButtonPressed;

    /// <summary>A gift advertisement was requested after this battle.</summary>
    public bool giftsShownFlag;

    public static GiftManager Instance => ManagerSlot.Get<GiftManager>();

    /// <summary>The first three border levels are the player's first steps; they give nothing away.</summary>
    public void CheckLevel()
    {
        var context = InterLevelManager.Instance;
        giftEnabled = context.CurrentLevel > 3 || context.CurrentLevelType != InterLevelManager.LevelType.BorderLevel;
    }

    /// <summary>The player accepted the gift: one advertisement per battle, however often the button is pressed.</summary>
    public void showGifts()
    {
        if (showgiftButtonPressed) return;
        showgiftButtonPressed = true;
        giftsShownFlag = true;
        Ads.ShowRewardedVideoAd(grantGifts);
    }

    /// <summary>The advertisement's answer: gifts only when it rewarded, nothing when it was closed early or failed to show.</summary>
    public void grantGifts(bool value)
    {
        if (!value) return;
        GiftsTally.Instance.Object.SetActive(true);
        GiftsTally.Instance.ShowGifts();
    }

    public bool IsInterstitialAdReady() => giftEnabled && Ads.SkippableAdReady;

    public bool areGiftsReady() => giftEnabled;

    public bool giftsShown() => giftsShownFlag;

    public void ResetAdButtons()
    {
        CheckLevel();
        showgiftButtonPressed = false;
        giftsShownFlag = false;
    }

    protected override void Awake() => ManagerSlot.Hold(this);

    private AdManager Ads => admanager ??= Object.Get<AdManager>() ?? throw new InvalidOperationException("The GiftManager's object has no AdManager.");
}
