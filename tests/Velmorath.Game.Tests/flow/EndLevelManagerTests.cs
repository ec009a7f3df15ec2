/*
 * Checks what happens when a battle ends and which scene each button of the end panel leads to.
 * Each test builds a BattleEnd, whose constructor has already run one frame, and most then call
 * endLevel with a victory and a kill flag. The effects on progress, total score, analytics and the
 * panel are read right after that call, while the freezing of characters and scene changes need
 * further frames. Tests of random choices instead repeat a single method many times and check the
 * share of hits.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Loading;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Flow;

public class EndLevelManagerTests
{
    private const float Frame = BattleEnd.Frame;

    [Fact]
    public void Before_the_first_frame_the_panel_the_gift_offer_and_the_rating_window_are_hidden()
    {
        // The constructor's one frame has run, so these are the states that start-up leaves
        // behind, before any end.
        var b = new BattleEnd(LevelType.BorderLevel, 3);

        Assert.False(b.Panel.ActiveSelf);
        Assert.False(b.End.giftObject.ActiveSelf);
        Assert.False(b.End.ratingWindow.Object.ActiveSelf);
        Assert.False(b.End.endLevelFlag);
        Assert.Same(b.End, EndLevelManager.Instance);
    }

    [Theory]
    // victory, killPlayer → player dies, soldiers' state, their speed
    [InlineData(true, true, false, "Idle", 0f)]
    [InlineData(true, false, false, "Idle", 0f)]
    [InlineData(false, true, true, "die", 1f)]
    [InlineData(false, false, false, "Idle", 0f)]
    public void Only_a_defeat_that_kills_the_defenders_plays_their_deaths_the_rest_freeze(
        bool victory, bool killPlayer, bool playerDies, string soldierState, float soldierSpeed)
    {
        // Of the four flag pairs, only a defeat with the kill flag plays deaths. A victory ignores
        // that flag, and a defeat without it freezes the soldiers just as a victory does.
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        var (_, shoot, animator) = b.AddPlayer();

        b.End.endLevel(victory, killPlayer);

        Assert.Equal(playerDies, animator.GetCurrentState().Name == "Die");
        // The player's animator starts at 0.5: a death sets it to 1 and any other end leaves it as
        // it was, whereas the soldiers are set to 0.
        Assert.Equal(playerDies ? 1f : 0.5f, animator.Speed);
        Assert.Equal(!playerDies, shoot.Enabled);
        Assert.Equal([soldierState, soldierState], b.SoldierStates);
        Assert.Equal([soldierSpeed, soldierSpeed], b.SoldierSpeeds);
        Assert.False(b.Input.Enabled);
        Assert.True(InterLevelManager.Instance.music.IsPlaying);
        Assert.True(b.Panel.ActiveSelf);
        Assert.Equal(victory ? "VICTORY" : "LOSS", b.Result);
    }

    [Fact]
    public void A_victory_opens_the_next_level_and_clears_the_kill_request()
    {
        // The level played equals the stored progress, so winning it moves the progress from 3 to
        // 4.
        var b = new BattleEnd(LevelType.BorderLevel, 3, ("BorderLevel", 3));

        b.End.endLevel(true, true);

        Assert.Equal(4, b.Score.Borderlevel);
        // The end was called with the kill flag set, so a false here shows that the victory itself
        // cleared it.
        Assert.False(b.End.killPlayer);
        Assert.Equal(["BorderLevel3"], b.Analytics.LoggedEvents);
        Assert.True(b.Next.Interactable);
        Assert.True(b.NextArrowShown);
    }

    [Theory]
    [InlineData(LevelType.HillShooter, 3, "HillLevel3")]
    [InlineData(LevelType.AssasinLevel, 6, "AssasinLevel6")]
    [InlineData(LevelType.UnlimitedLevel, 2, "FortLevel2")]
    public void A_victory_is_logged_as_the_level_s_scene_and_number(LevelType type, int level, string logged)
    {
        // The endless level is played in the fort's scene, so its second battle is logged as
        // FortLevel2.
        var b = new BattleEnd(type, level);

        b.End.endLevel(true, true);

        Assert.Equal([logged], b.Analytics.LoggedEvents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defeat_opens_nothing_and_locks_both_next_buttons(bool killPlayer)
    {
        // Same progress and level as in the victory test, so the result alone explains why nothing
        // opens.
        var b = new BattleEnd(LevelType.BorderLevel, 3, ("BorderLevel", 3));

        b.End.endLevel(false, killPlayer);

        Assert.Equal(3, b.Score.Borderlevel);
        Assert.Empty(b.Analytics.LoggedEvents);
        Assert.False(b.Next.Interactable);
        Assert.False(b.NextArrowShown);
        Assert.False(b.AdWatchedNext.Interactable);
    }

    [Fact]
    public void A_lost_endless_battle_keeps_both_next_buttons_and_the_next_button_replays_the_same_number()
    {
        var b = new BattleEnd(LevelType.UnlimitedLevel, 4);

        b.End.endLevel(false, true);

        Assert.Equal("LOSS", b.Result);
        Assert.True(b.Next.Interactable);
        Assert.True(b.NextArrowShown);
        Assert.True(b.AdWatchedNext.Interactable);
        b.End.handleNextButtonPressed();
        // The pair is evaluated from left to right, so the scene change has finished before the
        // level number is read.
        Assert.Equal(("FortLevel", 4), (b.SceneAfterLeaving(), InterLevelManager.Instance.CurrentLevel));
    }

    /// <summary>
    /// An endless battle adds only what exceeds the stored best: 130 over 100 adds 30, while 100 or
    /// 80 adds nothing rather than a negative amount. A best of -1 counts as nothing paid, so 30
    /// adds 30. Other types add the whole score even when an endless best is stored: 37 stays 37
    /// despite the 150.
    /// </summary>
    [Theory]
    // type, stored endless best (null: none), battle's score, total before → total after
    [InlineData(LevelType.BorderLevel, null, 12, 100, 112)]
    [InlineData(LevelType.FortLevel, 150, 37, 0, 37)]
    [InlineData(LevelType.UnlimitedLevel, 100, 130, 500, 530)]
    [InlineData(LevelType.UnlimitedLevel, 100, 100, 500, 500)]
    [InlineData(LevelType.UnlimitedLevel, 100, 80, 500, 500)]
    [InlineData(LevelType.UnlimitedLevel, -1, 30, 0, 30)]
    public void The_battle_s_score_joins_the_total_but_in_the_endless_level_only_what_no_checkpoint_paid(
        LevelType type, int? best, int score, int totalBefore, int totalAfter)
    {
        var stored = new List<(string, int)> { ("TotalScoreLB", totalBefore) };
        // A null best leaves the key out of the settings altogether, which is not the same case as
        // storing -1.
        if (best is { } v) stored.Add(("UnLimitedLevel", v));
        var b = new BattleEnd(type, 2, stored.ToArray());
        b.Score.Score = score;

        b.End.endLevel(false, true);

        Assert.Equal(totalAfter, b.Score.TotalScore);
        // The battle's own score is shown in full, even where little or none of it joined the
        // total.
        Assert.Equal(score.ToString(), b.Text("scoreText"));
        Assert.Equal(totalAfter.ToString(), b.Text("totalScoreText"));
        // One report, carrying the new total and not the battle's score; it is sent even when the
        // total did not change.
        Assert.Equal([("leaderboard_high_score", (long)totalAfter)], b.Games.ReportedScores);
    }

    [Fact]
    public void The_rank_line_names_the_player_s_rank()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3, ("PromotionLevel", 2));

        b.End.endLevel(true, true);

        // The expected rank is asked from the inventory, so this checks the line's wording and
        // source, not how a rank follows from the promotion level.
        Assert.Equal("Rank: " + InventoryManager.Instance.getPlayerRank(), b.Text("PlayerNameRank"));
    }

    [Fact]
    public void A_second_end_only_overwrites_the_stored_result()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3, ("BorderLevel", 3), ("TotalScoreLB", 10));
        b.Score.Score = 5;

        b.End.endLevel(false, false);
        b.End.endLevel(true, true);

        // The second call replaces both stored flags but does none of the work of an end. The kill
        // flag therefore stays true, where a victory that came first would have cleared it.
        Assert.Equal((true, true), (b.End.victory, b.End.killPlayer));
        Assert.Equal("LOSS", b.Result);
        // 10 stored plus 5 from this battle, added once; a repeated end would have given 20.
        Assert.Equal(15, b.Score.TotalScore);
        Assert.Equal(3, b.Score.Borderlevel);
        Assert.Single(b.Games.ReportedScores);
        Assert.Empty(b.Analytics.LoggedEvents);
    }

    [Fact]
    public void The_end_clears_the_gift_state_of_the_battle()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        b.Gifts.showgiftButtonPressed = true;
        b.Gifts.giftsShownFlag = true;

        b.End.endLevel(false, true);

        Assert.Equal((false, false), (b.Gifts.showgiftButtonPressed, b.Gifts.giftsShownFlag));
    }

    [Fact]
    public void Every_character_on_an_active_object_freezes_a_second_after_the_end()
    {
        // Three cases: a running character, one whose component is already disabled, and one on an
        // inactive object. The first two must freeze, and the third must be left alone.
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        var walker = b.AddHuman("Walker");
        var resting = b.AddHuman("Resting", enabled: false);
        var away = b.AddHuman("Away", active: false);
        b.Rt.Tick(Frame);

        b.End.endLevel(true, true);
        // 49 frames of 0.02 s: 0.98 s.
        for (var i = 0; i < 49; i++) b.Rt.Tick(Frame);
        Assert.Equal((true, 1f), (walker.Human.Enabled, walker.Animator.Speed));

        // The fiftieth frame completes the full second, so the freeze falls on exactly this one.
        b.Rt.Tick(Frame);
        Assert.Equal((false, 0f), (walker.Human.Enabled, walker.Animator.Speed));
        Assert.Equal((false, 0f), (resting.Human.Enabled, resting.Animator.Speed));
        Assert.Equal((true, 1f), (away.Human.Enabled, away.Animator.Speed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Characters_can_be_freed_again(bool withSoldiers)
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        var walker = b.AddHuman("Walker");
        // Renaming the holder hides the soldiers from the end manager. The calls below must then
        // do nothing instead of failing, and the soldiers keep the speed of 1 they had from the
        // start.
        if (!withSoldiers) b.Rt.ActiveScene.Find("AISoldier2DManager")!.Name = "Elsewhere";

        b.End.SetHumans(false);
        b.End.SetAISoldiers(false, false);
        b.End.SetHumans(true);
        b.End.SetAISoldiers(true, false);

        Assert.Equal((true, 1f), (walker.Human.Enabled, walker.Animator.Speed));
        Assert.Equal([1f, 1f], b.SoldierSpeeds);
    }

    [Fact]
    public void A_defeat_never_brings_up_the_save_me_panel_while_no_rewarded_ad_is_ready()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        // States the condition the test rests on: if an ad were ready here, the checks below would
        // prove nothing about its absence.
        Assert.False(AdManager.Instance.RewardedAdReady);

        b.End.endLevel(false, true);

        Assert.True(b.End.endLevelFlag);
        Assert.True(b.Panel.ActiveSelf);
    }

    [Theory]
    [InlineData(LevelType.BorderLevel, 3, false)]
    [InlineData(LevelType.FortLevel, 4, true)]
    [InlineData(LevelType.HillShooter, 5, true)]
    public void Without_a_ready_ad_neither_the_rating_window_nor_the_gift_offer_comes(LevelType type, int level, bool victory)
    {
        var b = new BattleEnd(type, level);
        // Gifts are switched on, so a disabled gift setting cannot be the reason that the offer
        // stays away.
        b.Gifts.giftEnabled = true;

        b.End.endLevel(victory, true);
        // Two seconds leave room for windows that would open with a delay after the end.
        b.Rt.RunFor(2f, Frame);

        Assert.False(b.End.ratingWindow.Object.ActiveSelf);
        Assert.False(b.End.giftObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LevelType.BorderLevel, true)]
    [InlineData(LevelType.FortLevel, true)]
    [InlineData(LevelType.UnlimitedLevel, true)]
    [InlineData(LevelType.AssasinLevel, false)]
    public void A_defeat_makes_the_gift_offer_except_in_the_assassin_level(LevelType type, bool offered)
    {
        // Every case is a defeat without the kill flag, so the level type alone decides the
        // outcome.
        var b = new BattleEnd(type, 2);

        b.End.endLevel(false, false);

        Assert.Equal(offered, b.End.showRewardedAd);
    }

    [Fact]
    public void A_victory_makes_the_gift_offer_two_times_in_five()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 2);
        const int ends = 2000;
        var offers = 0;

        for (var i = 0; i < ends; i++)
        {
            // Filling the panel draws the offer anew each time, so one scene serves all the draws
            // without ending a battle 2000 times.
            b.End.fillUIPanel(loss: false);
            if (b.End.showRewardedAd) offers++;
        }

        // For 2000 independent draws at 0.4 the standard deviation is about 0.011, so the margin
        // of 0.04 is more than three and a half of them and a chance failure is rare.
        Assert.InRange(offers / (double)ends, 0.36, 0.44);
    }

    /// <summary>
    /// Around two thirds, 2000 draws scatter by about 0.011, so the bounds lie some four deviations
    /// away. After a gift offer both bounds are 0, and a single interstitial would fail the case.
    /// </summary>
    [Theory]
    [InlineData(false, 0.62, 0.71)]
    [InlineData(true, 0, 0)]
    public void An_interstitial_comes_two_times_in_three_but_never_after_a_gift_offer(bool giftOffered, double min, double max)
    {
        var b = new BattleEnd(LevelType.BorderLevel, 2);
        // Set by hand, since the panel is not filled here and the odds read this flag.
        b.End.showRewardedAd = giftOffered;
        const int tries = 2000;
        var yes = 0;

        for (var i = 0; i < tries; i++)
            if (b.End.AddOdds()) yes++;

        Assert.InRange(yes / (double)tries, min, max);
    }

    /// <summary>
    /// The rows follow the order of the types: border, assassin, fort, hill, endless. The endless
    /// level comes last and leads to itself.
    /// </summary>
    [Theory]
    // type, level played → type after, scene opened
    [InlineData(LevelType.BorderLevel, 6, LevelType.AssasinLevel, "Buttons")]
    [InlineData(LevelType.AssasinLevel, 6, LevelType.FortLevel, "Buttons")]
    [InlineData(LevelType.FortLevel, 6, LevelType.HillShooter, "Buttons")]
    [InlineData(LevelType.HillShooter, 6, LevelType.UnlimitedLevel, "Buttons")]
    [InlineData(LevelType.UnlimitedLevel, 6, LevelType.UnlimitedLevel, "Buttons")]
    public void After_a_type_s_sixth_level_the_next_button_opens_the_level_menu_of_the_next_type(
        LevelType type, int level, LevelType next, string scene)
    {
        var b = new BattleEnd(type, level);
        b.End.endLevel(true, true);

        b.End.handleNextButtonPressed();

        // Read before any further frame: the type changes at the press itself, while the level
        // number stays at 6.
        Assert.Equal((next, level), (InterLevelManager.Instance.CurrentLevelType, InterLevelManager.Instance.CurrentLevel));
        // The level menu keeps the loading style of the battle scene: here the screen with a tip.
        Assert.True(b.Loader.Screen().GetChild(1).ActiveSelf);
        Assert.Equal(scene, b.SceneAfterLeaving());
    }

    /// <summary>
    /// The number goes up by one within the type, up to the sixth level. The endless level keeps
    /// its number, so 3 is followed by 3.
    /// </summary>
    [Theory]
    [InlineData(LevelType.BorderLevel, 1, 2, "BorderLevel")]
    [InlineData(LevelType.BorderLevel, 5, 6, "BorderLevel")]
    [InlineData(LevelType.HillShooter, 2, 3, "HillLevel")]
    [InlineData(LevelType.AssasinLevel, 4, 5, "AssasinLevel")]
    [InlineData(LevelType.UnlimitedLevel, 3, 3, "FortLevel")]
    public void Otherwise_the_next_button_opens_the_next_level_of_the_type(LevelType type, int level, int nextLevel, string scene)
    {
        var b = new BattleEnd(type, level);
        b.End.endLevel(true, true);

        b.End.handleNextButtonPressed();

        Assert.Equal((type, nextLevel), (InterLevelManager.Instance.CurrentLevelType, InterLevelManager.Instance.CurrentLevel));
        Assert.Equal(scene, b.SceneAfterLeaving());
    }

    [Fact]
    public void Retry_loads_the_same_level_again()
    {
        var b = new BattleEnd(LevelType.HillShooter, 4);
        b.End.endLevel(false, true);

        b.End.handleReloadButtonPressed();

        // The level is read after the load has finished, so a number changed on the way would show
        // up.
        Assert.Equal(("HillLevel", 4), (b.SceneAfterLeaving(), InterLevelManager.Instance.CurrentLevel));
    }

    [Fact]
    public void The_menu_button_leaves_even_a_paused_battle_for_the_level_menu_with_the_plain_screen_and_the_music()
    {
        var b = new BattleEnd(LevelType.FortLevel, 2);
        b.End.endLevel(false, true);
        // Music off and time stopped are the state of a paused battle; the end itself had started
        // the music, so it has to be silenced again here.
        InterLevelManager.Instance.playMusic(false);
        b.Rt.Time.Scale = 0f;

        b.End.handleMenuButtonPressed();

        // The press must set time running again, or the next scene would start frozen.
        Assert.Equal(1f, b.Rt.Time.Scale);
        Assert.True(InterLevelManager.Instance.music.IsPlaying);
        // The second child is the screen with a tip, so its being hidden means the plain loading
        // screen is used.
        Assert.False(b.Loader.Screen().GetChild(1).ActiveSelf);
        Assert.Equal("Buttons", b.SceneAfterLeaving());
    }

    [Fact]
    public void A_second_press_on_the_panel_loads_nothing_new()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        b.End.endLevel(true, true);
        var activations = new List<string>();
        // Subscribed after the battle scene is already active, so the list holds only the scenes
        // that the presses bring up.
        b.Rt.SceneManager.SceneActivated += s => activations.Add(s.Name);

        b.End.handleNextButtonPressed();
        b.End.handleMenuButtonPressed();
        b.End.handleReloadButtonPressed();
        b.Rt.RunFor(4f, Frame);

        // The first press wins. A menu press that got through would add "Buttons", and a retry
        // would add a second "BorderLevel".
        Assert.Equal(["BorderLevel"], activations);
    }

    [Fact]
    public void The_exit_button_quits_the_game()
    {
        var b = new BattleEnd(LevelType.BorderLevel, 3);
        b.End.endLevel(false, true);

        b.End.handleExitButton();

        // The fake platform just counts the requests, so the test run itself goes on.
        Assert.Equal(1, b.Platform.QuitRequests);
    }
}
