using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>A real border battle once it has ended: won, lost, or held by the second chance.</summary>
public sealed class AfterTheEndTests
{
    public enum End { Victory, Defeat, SaveMe }

    private const double Settled = 1.0;

    public static TheoryData<string, End> HudPresses => new()
    {
        // a key ("Key.X") or a tap on the named control, and how the battle ended
        { "Key.Q", End.Defeat },
        { "Key.E", End.Victory },
        { "Key.E", End.SaveMe },
        { "Key.Alpha2", End.SaveMe },
        { "Key.Alpha4", End.Defeat },
        { "Key.Space", End.Victory },
        { "FortAid", End.Defeat },
        { "HumanAid", End.SaveMe },
        { "DoubleGunButton", End.Victory },
        { "Jkara", End.SaveMe },
        { "PauseButton", End.Victory },
        { "PauseButton", End.Defeat },
        { "PauseButton", End.SaveMe },
    };

    [Theory]
    [MemberData(nameof(HudPresses))]
    public void No_control_of_the_battle_s_screen_acts_behind_the_end_s_panel(string press, End end)
    {
        // The same press while the battle runs shows that it would act.
        using (var running = Hurt())
        {
            var before = Seen(running);
            Press(running, press);
            Assert.NotEqual(before, Seen(running));
        }

        using var battle = Hurt();
        Finish(battle, end);
        battle.Run(PlayedBattle.Frame * 2);
        var atTheEnd = Seen(battle);
        Press(battle, press);

        Assert.Equal(atTheEnd, Seen(battle));
    }

    public static TheoryData<Key, End> InFlight => new()
    {
        // the weapon fired just before the end, and how it ended
        { Key.Alpha4, End.Victory },
        { Key.Alpha4, End.SaveMe },
        { Key.Alpha1, End.Victory },
        { Key.Alpha1, End.Defeat },
    };

    [Theory]
    [MemberData(nameof(InFlight))]
    public void A_shot_or_grenade_in_flight_at_the_end_harms_nobody_scores_nothing_and_drops_nothing(Key weapon, End end)
    {
        using var battle = PlayedBattle.Start(level: 2, KeyboardPlayTests.Equipped());
        // Every death would leave a package.
        battle.Find("Manager").Get<DropManager>()!.range = (min, max) => 1;
        battle.Run(Settled);
        battle.TapKey(weapon);
        Assert.True(battle.RunUntil(() => battle.LivingWalkers.Count(w => w.Transform.Position.X < 4f) >= 2, maxSeconds: 30), "No walkers came near.");
        var target = battle.LivingWalkers.OrderBy(w => w.Transform.Position.X).First();

        var ended = false;
        var kills = 0;
        var hurt = new Dictionary<SceneObject, float>();
        battle.Hold(battle.ScreenPointOf(PlayedBattle.BodyOf(target)), seconds: 1, check: () =>
        {
            if (ended || (battle.Grenade is null && battle.Shots().Count == 0)) return;
            Finish(battle, end);
            ended = true;
            kills = battle.Kills;
            foreach (var walker in battle.LivingWalkers) hurt[walker] = walker.Get<Health>()!.damageTaken;
        });
        Assert.True(ended, "Nothing was fired.");
        battle.Run(3);

        Assert.Equal(kills, battle.Kills);
        Assert.Equal(hurt, hurt.Keys.ToDictionary(w => w, w => w.Get<Health>()!.damageTaken));
        Assert.Empty(battle.Packages);
        var score = ScoreManager.Instance.Score.ToString();
        Assert.Equal(score, battle.PanelText("ScoreText"));
        if (end == End.SaveMe) return;
        Assert.Equal((score, battle.Settings.GetInt("TotalScoreLB").ToString()), (battle.PanelText("scoreText"), battle.PanelText("totalScoreText")));
    }

    [Fact]
    public void A_finger_held_on_the_field_across_the_end_fires_no_more()
    {
        using var battle = PlayedBattle.Start(level: 2);
        battle.Run(Settled);
        Assert.True(battle.RunUntil(() => battle.LivingWalkers.Any(w => w.Transform.Position.X < 6f), maxSeconds: 30), "No walker came near.");
        var target = battle.LivingWalkers.OrderBy(w => w.Transform.Position.X).First();
        var input = GameManager.Instance.InputController;

        float? endedAt = null;
        var firedAfter = new HashSet<SceneObject>();
        HashSet<SceneObject> flying = [];
        battle.Hold(battle.ScreenPointOf(PlayedBattle.BodyOf(target)), seconds: 1, check: () =>
        {
            if (endedAt is null)
            {
                // Ended right after a frame that saw the finger: the moment a held finger is most likely to stick.
                if (!input.Fire1) return;
                Finish(battle, End.Victory);
                endedAt = battle.Now;
                flying = [.. battle.Shots()];
                return;
            }
            // A shot whose throw had begun may still leave the gun; none after that.
            if (battle.Now - endedAt > 0.3f) firedAfter.UnionWith(battle.Shots().Where(s => !flying.Contains(s)));
            flying.UnionWith(battle.Shots());
        });

        Assert.NotNull(endedAt);
        Assert.Empty(firedAfter);
    }

    [Theory]
    [InlineData(End.Victory)]
    [InlineData(End.SaveMe)]
    public void No_notice_shows_beside_or_behind_the_end_s_panel(End end)
    {
        using var battle = PlayedBattle.Start(level: 2, KeyboardPlayTests.Equipped());
        battle.Run(Settled);
        battle.TapKey(Key.E);
        battle.AssertNotice("Fort Health Full!");
        Finish(battle, end);
        battle.Run(PlayedBattle.Frame);
        Assert.Empty(battle.NoticesShown);

        // A warning that comes later stays down too.
        NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, "Low health!");
        battle.Run(PlayedBattle.Frame);
        Assert.Empty(battle.NoticesShown);
    }

    /// <summary>A battle of an equipped player, settled, the soldier and the fort a little hurt so that the aids have work.</summary>
    private static PlayedBattle Hurt()
    {
        var battle = PlayedBattle.Start(level: 2, KeyboardPlayTests.Equipped());
        battle.Run(Settled);
        var health = battle.Find("Manager").Get<HealthManager>()!;
        health.playerHealth.health.TakeDamage(1f);
        health.fortHealth.health.TakeDamage(5f);
        battle.Run(PlayedBattle.Frame);
        return battle;
    }

    private static void Finish(PlayedBattle battle, End end)
    {
        if (end == End.SaveMe) RewardedAd.Load();
        // The advertisement's readiness reaches the game on the next frame.
        if (end == End.SaveMe) battle.Run(PlayedBattle.Frame);
        EndLevelManager.Instance.endLevel(end == End.Victory, true);
    }

    private static void Press(PlayedBattle battle, string press)
    {
        if (press.StartsWith("Key.", StringComparison.Ordinal)) battle.TapKey(Enum.Parse<Key>(press[4..]));
        else battle.Tap(press);
        battle.Run(PlayedBattle.Frame * 2);
    }

    /// <summary>What the controls change: the weapon, the stored items, the bars, the war cry and the pause.</summary>
    private static string Seen(PlayedBattle battle)
    {
        var stored = new[] { "ShotGunAmmo", "DoubleGunAmmo", "GrenadeAmmo", "HumanAid", "FortAid" }
            .Select(key => $"{key}={battle.Settings.GetInt(key)}");
        return $"{battle.Find("Manager").Get<UIManager>()!.gun}; {string.Join(" ", stored)}; " +
               $"{battle.BarText(h => h.playerHealth)}/{battle.BarText(h => h.fortHealth)}; war cry {JkaraManager.Instance.JkaraEffectOn}; " +
               $"paused {battle.Find("PausePanel").ActiveInHierarchy}";
    }
}
