/*
 * Tests when gifts and interstitials are offered and how a press on the gift leads to a reward.
 * GiftShelf supplies the gift manager with the advertising facade already started. A test loads an
 * advertisement, presses through showGifts, then watches or closes it and ticks a frame so that
 * the answer reaches the game. The outcome is read from the manager's flags, the gift panel and
 * the stored stocks.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Progress;

public class GiftManagerTests
{
    /// <summary>
    /// The level number matters only for border levels, where the offer begins between 3 and 4; a
    /// hill level is open from 1.
    /// </summary>
    [Theory]
    [InlineData(LevelType.BorderLevel, 1, false)]
    [InlineData(LevelType.BorderLevel, 3, false)]
    [InlineData(LevelType.BorderLevel, 4, true)]
    [InlineData(LevelType.BorderLevel, 6, true)]
    [InlineData(LevelType.HillShooter, 1, true)]
    [InlineData(LevelType.FortLevel, 2, true)]
    [InlineData(LevelType.AssasinLevel, 3, true)]
    [InlineData(LevelType.UnlimitedLevel, 1, true)]
    public void Gifts_are_offered_on_every_level_but_the_first_three_border_levels(LevelType type, int level, bool enabled)
    {
        var shelf = new GiftShelf(type, level);
        // Starting from the opposite value makes sure that CheckLevel really writes the flag, as a
        // call that did nothing would fail each row.
        shelf.Gifts.giftEnabled = !enabled;

        shelf.Gifts.CheckLevel();

        Assert.Equal(enabled, shelf.Gifts.giftEnabled);
        Assert.Equal(enabled, shelf.Gifts.areGiftsReady());
    }

    [Fact]
    public void Resetting_checks_the_level_and_lets_the_gift_be_asked_for_again()
    {
        var shelf = new GiftShelf(LevelType.BorderLevel, 5);
        // Both flags are put in the state they have after a gift was asked for, which is what the
        // reset must undo.
        shelf.Gifts.showgiftButtonPressed = true;
        shelf.Gifts.giftsShownFlag = true;

        shelf.Gifts.ResetAdButtons();

        Assert.Equal((true, false, false), (shelf.Gifts.giftEnabled, shelf.Gifts.showgiftButtonPressed, shelf.Gifts.giftsShown()));
    }

    [Theory]
    // type, level, interstitial loaded → may be shown
    [InlineData(LevelType.BorderLevel, 3, true, false)]
    [InlineData(LevelType.BorderLevel, 4, false, false)]
    [InlineData(LevelType.BorderLevel, 4, true, true)]
    [InlineData(LevelType.FortLevel, 1, true, true)]
    public void An_interstitial_needs_a_level_that_offers_gifts_and_a_loaded_interstitial(LevelType type, int level, bool loaded, bool ready)
    {
        var shelf = new GiftShelf(type, level);
        // The interstitial check relies on the flag that CheckLevel sets, so the level is checked
        // first.
        shelf.Gifts.CheckLevel();
        if (loaded) InterstitialAd.Load();
        // A loaded advertisement is reported to the game on a frame, so without this tick the
        // check could still see none.
        shelf.Tick();

        Assert.Equal(ready, shelf.Gifts.IsInterstitialAdReady());
    }

    [Fact]
    public void Pressing_the_gift_twice_asks_one_rewarded_advertisement_whose_reward_shows_the_gifts_and_stores_them()
    {
        var shelf = new GiftShelf();
        RewardedAd.Load();

        shelf.Gifts.showGifts();
        shelf.Gifts.showGifts();
        Assert.Equal([AdKind.Rewarded], RewardedAd.Mediation.ShowRequests);
        // Both flags turn true at the request, before any reward. That stops the second press from
        // asking again, while the panel stays hidden until the reward arrives.
        Assert.Equal((true, true), (shelf.Gifts.showgiftButtonPressed, shelf.Gifts.giftsShown()));
        Assert.False(shelf.Panel.ActiveSelf);
        RewardedAd.Watch();
        shelf.Tick();

        Assert.True(shelf.Panel.ActiveSelf);
        // With nothing stored, a border level grants 20 shotgun rounds and 5 fort repairs, and the
        // stocks started at zero, so the totals equal the grants.
        Assert.Equal((20, 5), (shelf.Rt.Settings.GetInt("ShotGunAmmo"), shelf.Rt.Settings.GetInt("FortAid")));
    }

    [Fact]
    public void An_advertisement_closed_before_its_reward_grants_nothing_and_the_gift_is_not_asked_for_again()
    {
        var shelf = new GiftShelf();
        RewardedAd.Load();
        // Taken before the first press, so the comparison at the end covers both the closed
        // advertisement and the second attempt.
        var before = shelf.Stored();

        shelf.Gifts.showGifts();
        shelf.Tick();
        // Closing without Watch ends the advertisement with no reward.
        RewardedAd.Close();
        shelf.Tick();
        // A second press would ask a second advertisement; one that rewarded would then pay out.
        RewardedAd.Load();
        shelf.Gifts.showGifts();
        shelf.Tick();
        RewardedAd.Watch();
        shelf.Tick();

        Assert.False(shelf.Panel.ActiveSelf);
        Assert.Equal(before, shelf.Stored());
    }
}
