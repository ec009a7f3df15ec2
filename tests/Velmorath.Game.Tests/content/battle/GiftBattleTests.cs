using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The gift after a battle of the real content: offered on the end panel, paid for by a rewarded advertisement.</summary>
public sealed class GiftBattleTests
{
    /// <summary>The victory's own draw offers gifts two times in five; enough seeds that one does.</summary>
    private const int Seeds = 12;

    [Fact]
    public void A_won_border_level_4_offers_the_gift_and_the_advertisement_s_reward_shows_the_gifts_and_stores_them()
    {
        using var battle = FirstBattleOfferingGifts();
        var shotGunAmmo = battle.Settings.GetInt("ShotGunAmmo");
        var fortAid = battle.Settings.GetInt("FortAid");

        battle.Tap("giftButton");
        Assert.Equal([AdKind.Rewarded], RewardedAd.Mediation.ShowRequests);
        Assert.False(battle.Find("GiftOffer").ActiveInHierarchy);
        Assert.False(battle.Find("AdWatchedWindow").ActiveInHierarchy);
        RewardedAd.Watch();
        battle.Run(PlayedBattle.Frame);

        // The shotgun opened in this battle and no player aid is open: shotgun rounds and fort repairs.
        Assert.True(battle.Find("AdWatchedWindow").ActiveInHierarchy);
        Assert.Equal(("+20", "+5"), (Amount(battle, "Gift1"), Amount(battle, "Gift2")));
        Assert.Equal((shotGunAmmo + 20, fortAid + 5), (battle.Settings.GetInt("ShotGunAmmo"), battle.Settings.GetInt("FortAid")));

        // Enter presses "OK", not the end panel's button under it.
        battle.TapKey(Key.Enter);
        Assert.False(battle.Find("AdWatchedWindow").ActiveInHierarchy);
        battle.AssertPanel("VICTORY");
    }

    [Fact]
    public void The_offer_s_Watch_is_reached_by_Tab_and_by_the_arrows_with_the_mark_about_it_and_Enter_asks_for_the_gift()
    {
        using var battle = FirstBattleOfferingGifts();
        var focus = battle.Find("EndLevelPanel").Get<PanelFocus>()!;
        var watch = battle.Find("giftButton").Get<Button>()!;

        // After "Next level", "Retry", "Menu" and "Exit".
        for (var i = 0; i < 4; i++) battle.TapKey(Key.Tab);
        Assert.Same(watch, focus.Focused);
        AssertMarked(focus, watch);
        // Then "Report", and round to "Next level".
        battle.TapKey(Key.Tab);
        Assert.Equal("reportButton", focus.Focused!.Object.Name);
        battle.TapKey(Key.Tab);
        Assert.Equal("nextLevelButton", focus.Focused!.Object.Name);
        AssertMarked(focus, focus.Focused);

        // Down from "Next level" to "Menu" under it, and down again to the offer under the panel.
        battle.TapKey(Key.DownArrow);
        battle.TapKey(Key.DownArrow);
        Assert.Same(watch, focus.Focused);
        battle.TapKey(Key.Enter);
        Assert.Equal([AdKind.Rewarded], RewardedAd.Mediation.ShowRequests);
    }

    private static void AssertMarked(PanelFocus focus, Selectable button)
    {
        var mark = focus.focusMark!;
        Assert.True(mark.Object.ActiveInHierarchy, "The focus mark is hidden.");
        var around = mark.GetCanvasRect();
        var at = button.Object.Get<RectTransform>()!.GetCanvasRect();
        Assert.True(around.Contains(at.Center) && around.Width > at.Width, $"The mark {around} is not about {button.Object.Name} at {at}.");
    }

    /// <summary>A border level 4 battle, won with a rewarded advertisement loaded, whose end panel offers the gift.</summary>
    private static PlayedBattle FirstBattleOfferingGifts()
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var battle = PlayedBattle.Start(level: 4, seed: seed);
            RewardedAd.Load();
            Assert.True(battle.WinTheBattle(), "The battle did not end.");
            battle.Run(1.0);
            if (battle.Find("GiftOffer").ActiveInHierarchy) return battle;
            battle.Dispose();
        }
        throw new Xunit.Sdk.XunitException($"No battle of {Seeds} seeds offered the gift.");
    }

    private static string Amount(PlayedBattle battle, string card) => battle.Find(card).FindChild("Amount")!.Get<Text>()!.Value;
}
