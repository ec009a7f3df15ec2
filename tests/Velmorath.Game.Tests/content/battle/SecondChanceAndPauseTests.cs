using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The save-me panel and the pause of a real border battle, played through the screen and the keyboard.</summary>
public sealed class SecondChanceAndPauseTests
{
    private const float Frame = PlayedBattle.Frame;

    /// <summary>
    /// Border level 3 with a rewarded advertisement loaded, lost by a player who shoots two walkers and then stops: enough
    /// walkers come after a second chance that the comrades alone cannot see them all off.
    /// </summary>
    private static PlayedBattle LostWithAnAdReady()
    {
        var battle = PlayedBattle.Start(level: 3);
        RewardedAd.Load();
        Assert.True(battle.ShootWalkersUntil(() => battle.Kills >= 2, maxSeconds: 60), "Two walkers did not fall.");
        Assert.True(battle.RunUntil(() => SaveMeShown(battle), maxSeconds: 120), "The save-me panel did not come.");
        return battle;
    }

    private static bool SaveMeShown(PlayedBattle battle) => battle.Find("SaveMePanel").ActiveInHierarchy;

    private static bool PauseShown(PlayedBattle battle) => battle.Find("PausePanel").ActiveInHierarchy;

    private static string Score(PlayedBattle battle) => battle.PanelText("ScoreText");

    private static Quaternion Hand(PlayedBattle battle) => battle.Find("ClockHand").Transform.LocalRotation;

    [Fact]
    public void A_lost_battle_with_an_ad_ready_offers_a_turning_clock_and_watching_fights_on_at_full_health_with_the_same_score()
    {
        using var battle = LostWithAnAdReady();
        var score = Score(battle);
        battle.Run(1);
        var handAfterASecond = Hand(battle);
        battle.Run(1);

        Assert.False(battle.PanelShown);
        Assert.NotEqual(handAfterASecond, Hand(battle));

        battle.Tap("saveMeButton");
        RewardedAd.Watch();
        battle.Run(Frame);

        Assert.False(SaveMeShown(battle));
        Assert.False(battle.PanelShown);
        Assert.Equal(("5", "20"), (battle.BarText(h => h.playerHealth), battle.BarText(h => h.fortHealth)));
        Assert.Equal(score, Score(battle));
        // The battle runs on: the soldier fells walkers again, and in time they bring the fort down once more.
        var kills = battle.Kills;
        Assert.True(battle.ShootWalkersUntil(() => battle.Kills > kills, maxSeconds: 30), "The soldier could not shoot again.");
        // The advertisement watched is spent; the next one loaded offers the second chance again.
        RewardedAd.Load();
        Assert.True(battle.RunUntil(() => SaveMeShown(battle), maxSeconds: 120), "The battle did not go on to a second defeat.");
    }

    [Fact]
    public void Letting_the_clock_run_out_ends_the_battle_as_lost()
    {
        using var battle = LostWithAnAdReady();

        // The clock starts on the frame after the panel and shows six whole seconds.
        battle.Run(Frame + 6);
        Assert.False(battle.PanelShown);
        battle.Run(Frame);

        Assert.False(SaveMeShown(battle));
        battle.AssertPanel("LOSS");
    }

    public static TheoryData<InterLevelManager.LevelType> LevelTypes =>
        new(Enum.GetValues<InterLevelManager.LevelType>());

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void Every_battle_scene_offers_the_second_chance_and_pauses(InterLevelManager.LevelType type)
    {
        using var battle = PlayedBattle.StartOf(type, level: 2);
        RewardedAd.Load();
        battle.Run(1);

        EndLevelManager.Instance.endLevel(false, true);
        battle.Run(1);
        Assert.True(SaveMeShown(battle));
        Assert.False(Hand(battle).IsIdentity);

        // The pause button lies under the panel: the clock is the player's to beat.
        battle.Tap("PauseButton");
        Assert.False(PauseShown(battle));
        battle.Tap("saveMeButton");
        RewardedAd.Watch();
        battle.Run(Frame);

        Assert.False(PauseShown(battle) || SaveMeShown(battle) || battle.PanelShown);
        Assert.False(EndLevelManager.Instance.endLevelFlag);
    }

    public static TheoryData<string, string> PauseWays => new()
    {
        // how the battle is paused, how it is resumed
        { "PauseButton", "resumeButton" },
        { "Esc", "Esc" },
        { "PauseButton", "Enter" },
    };

    [Theory]
    [MemberData(nameof(PauseWays))]
    public void A_pause_freezes_the_battle_until_it_is_resumed(string pause, string resume)
    {
        using var battle = PlayedBattle.Start(level: 2);
        Assert.True(battle.RunUntil(() => battle.LivingWalkers.Any(), maxSeconds: 10), "No walker came.");
        battle.Run(1);

        Press(battle, pause);
        var now = battle.Now;
        var walker = battle.LivingWalkers.First();
        var at = walker.Transform.Position;
        battle.Run(3);

        Assert.True(PauseShown(battle));
        Assert.Equal((now, at), (battle.Now, walker.Transform.Position));
        // The controls under the pause panel do not answer their keys: the shut aid does not even rattle its lock.
        battle.TapKey(Key.Q);
        Assert.False(battle.Find("HumanAid").Get<AudioSource>()!.IsPlaying);

        Press(battle, resume);
        battle.Run(1);

        Assert.False(PauseShown(battle));
        Assert.True(battle.Now > now);
        Assert.NotEqual(at, walker.Transform.Position);
    }

    [Fact]
    public void A_pause_over_a_first_level_s_briefing_leaves_the_battle_held_until_Start()
    {
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.FortLevel, level: 1);
        Assert.True(battle.RunUntil(() => battle.Find("IntroPanel").ActiveInHierarchy, maxSeconds: 5), "The briefing did not come.");

        battle.Tap("PauseButton");
        battle.Tap("resumeButton");
        var now = battle.Now;
        battle.Run(1);

        Assert.Equal(now, battle.Now);
        battle.Tap("StartButton");
        battle.Run(1);
        Assert.True(battle.Now > now);
    }

    private static void Press(PlayedBattle battle, string control)
    {
        if (control == "Esc") battle.TapKey(Key.Escape);
        else if (control == "Enter") battle.TapKey(Key.Enter);
        else battle.Tap(control);
    }
}
