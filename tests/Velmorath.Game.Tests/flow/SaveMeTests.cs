/*
 * Follows a lost battle through the save-me panel: the freeze at the defeat, the six-second clock,
 * and the two ways out, a second chance after a watched advertisement or the final loss. Each test
 * builds its own SaveMeBattle, which has an advertisement loaded, then loses and steps on in
 * frames of 0.02 s. Lose(n) ticks n + 1 times because the clock starts on the frame after the
 * defeat, so its argument counts clock frames. After the button is pressed, RewardedAd.Watch or
 * Close settles the outcome, and a tick follows before it is checked.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Flow;

public class SaveMeTests
{
    private const float Frame = SaveMeBattle.Frame;

    /// <summary>Frames in the clock's six seconds.</summary>
    private const int ClockFrames = 300;

    [Fact]
    public void A_defeat_with_an_ad_ready_freezes_the_battle_at_once_under_the_save_me_panel()
    {
        var s = new SaveMeBattle();
        // Silenced first, so that music heard after the defeat must have been started by it.
        InterLevelManager.Instance.playMusic(false);

        s.End.endLevel(false, true);

        // No tick has run since endLevel, so everything checked here has to happen inside that
        // call.
        Assert.True(s.SaveMeShown);
        Assert.False(s.EndPanelShown);
        Assert.Equal([0f, 0f], s.SoldierSpeeds);
        Assert.Equal(["Idle", "Idle"], s.SoldierStates);
        Assert.Equal((false, 0f), (s.Walker.Enabled, s.Walker.animator!.Speed));
        Assert.False(s.InputEnabled);
        Assert.True(s.MusicPlaying);
    }

    [Theory]
    // killPlayer → "die", the commander's state once the clock runs
    [InlineData(false, 0, "Idle")]
    [InlineData(true, 1, "Fall")]
    public void The_commander_falls_on_the_save_me_panel_only_when_the_defenders_were_killed(bool killPlayer, int die, string state)
    {
        var s = new SaveMeBattle();
        // Damage and a stopped animator are set beforehand, so the 0 and 1 expected below must be
        // written by the defeat. Both cases expect them; only "die" depends on killPlayer.
        s.TorvanePool.damageTaken = 2f;
        s.Torvane.Speed = 0f;

        s.Lose(clockFrames: 4, killPlayer);

        Assert.Equal((0f, 1f, die), (s.TorvanePool.damageTaken, s.Torvane.Speed, s.Torvane.GetInteger("die")));
        Assert.Equal(state, s.Torvane.GetCurrentState().Name);
    }

    [Fact]
    public void The_hand_makes_one_turn_clockwise_in_six_seconds_and_the_end_panel_comes_on_the_frame_after()
    {
        var s = new SaveMeBattle();
        s.End.endLevel(false, true);

        // The tick for k = 0 starts the clock with the hand at 0°. At k = 300 it stands at −360 ×
        // 300 × 0.02 / 6 = −360° with the panel still up, and only the next tick swaps the panels.
        for (var k = 0; k <= ClockFrames; k++)
        {
            s.Tick();
            s.AssertHand(-360.0 * k * (double)Frame / 6.0);
            Assert.True(s.SaveMeShown && !s.EndPanelShown, $"The panels changed {k} frames into the clock.");
        }
        s.Tick();

        Assert.False(s.SaveMeShown);
        Assert.True(s.EndPanelShown);
    }

    [Fact]
    public void A_pause_holds_the_clock_and_a_resume_runs_it_on_from_where_it_stood()
    {
        var s = new SaveMeBattle();
        s.Lose(clockFrames: 100);

        s.End.handlePauseButton();
        // A thousand frames would run the clock out three times over. The hand stays at −360 × 100
        // × 0.02 / 6 = −120°.
        s.Tick(1000);
        s.AssertHand(-120.0);
        Assert.True(s.SaveMeShown);

        s.End.handleResumeButton();
        // The 200 frames left bring the clock to 300, where the save-me panel still holds; one
        // more frame ends it.
        s.Tick(ClockFrames - 100);
        Assert.False(s.EndPanelShown);
        s.Tick();
        Assert.True(s.EndPanelShown);
    }

    [Fact]
    public void Pressing_the_button_stops_the_clock_while_the_advertisement_plays()
    {
        var s = new SaveMeBattle();
        s.Lose(clockFrames: 50);

        s.End.OnSaveMeButtonPressed();
        // Twice the clock's full length passes, yet the hand keeps the −60° of its first 50
        // frames.
        s.Tick(ClockFrames * 2);

        Assert.True(s.SaveMeShown);
        Assert.False(s.EndPanelShown);
        s.AssertHand(-60.0);
    }

    [Fact]
    public void A_rewarded_second_chance_gives_back_health_the_villagers_hits_and_the_commander_and_nothing_else()
    {
        // Stock, score and damage all start away from zero, so both a missed restore and an
        // unwanted reset would show.
        var s = new SaveMeBattle(("HumanAid", 2), ("ShotGunAmmo", 9));
        s.B.Score.Score = 7;
        s.B.PlayerPool.damageTaken = 5f;
        s.B.FortPool.damageTaken = 12f;
        s.TorvanePool.damageTaken = 3f;
        Villager.dieCount = 4;
        s.Lose(clockFrames: 50);

        s.End.OnSaveMeButtonPressed();
        RewardedAd.Watch();
        s.Tick();

        Assert.False(s.SaveMeShown);
        Assert.False(s.EndPanelShown);
        Assert.False(s.End.endLevelFlag);
        Assert.Equal((0f, 0f), (s.B.PlayerPool.damageTaken, s.B.FortPool.damageTaken));
        Assert.True(s.B.Player.Get<Animator>()!.GetBool("swap"));
        Assert.Equal(0, Villager.dieCount);
        // The commander fell during Lose, and his controller has no transition from "Fall" back to
        // "Idle". Setting "die" to 0 would therefore not raise him; his state has to be put back
        // as well.
        Assert.Equal((0f, 0, "Idle"), (s.TorvanePool.damageTaken, s.Torvane.GetInteger("die"), s.Torvane.GetCurrentState().Name));
        Assert.Equal([1f, 1f], s.SoldierSpeeds);
        Assert.Equal((true, 1f), (s.Walker.Enabled, s.Walker.animator!.Speed));
        Assert.True(s.InputEnabled);
        Assert.False(s.MusicPlaying);
        // What the battle had earned and met stays as it stood.
        Assert.Equal(7, s.B.Score.Score);
        Assert.Equal((true, 1f), (s.Walker.Object.Exists(), s.WalkerPool.damageTaken));
        Assert.Equal((2, 9), (s.B.Inventory.HumanAid, s.B.Inventory.ShotGunAmmo));
    }

    [Fact]
    public void A_second_defeat_after_a_second_chance_offers_it_again_with_a_fresh_clock()
    {
        var s = new SaveMeBattle();
        s.Lose(clockFrames: 100);
        s.End.OnSaveMeButtonPressed();
        RewardedAd.Watch();
        s.Tick(10);
        // The advertisement watched is spent; the next one loaded offers the second chance again.
        RewardedAd.Load();

        s.Lose(clockFrames: 0);

        Assert.True(s.SaveMeShown);
        // The first clock left the hand at −120°, so 0° shows that the second defeat winds it
        // back.
        s.AssertHand(0.0);
        s.Tick(ClockFrames + 1);
        Assert.True(s.EndPanelShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_reward_the_battle_ends_as_lost_and_the_defenders_fall(bool adClosedEarly)
    {
        var s = new SaveMeBattle();
        s.Lose(clockFrames: 50);

        // Closing the advertisement early ends the battle by the next frame, with 250 clock frames
        // unused. In the other case 50 + 300 frames carry the clock past its end.
        if (adClosedEarly)
        {
            s.End.OnSaveMeButtonPressed();
            RewardedAd.Close();
            s.Tick();
        }
        else s.Tick(ClockFrames);

        Assert.False(s.SaveMeShown);
        Assert.True(s.EndPanelShown);
        Assert.Equal("LOSS", s.End.failPassText.Value);
        Assert.True(s.End.endLevelFlag);
        // Frozen by the panel, they still play their deaths.
        Assert.Equal(["die", "die"], s.SoldierStates);
        Assert.Equal([1f, 1f], s.SoldierSpeeds);
    }
}
