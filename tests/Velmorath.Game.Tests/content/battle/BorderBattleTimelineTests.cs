using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>Border battles of the real content from the first frame to the end panel, played through the screen.</summary>
public sealed class BorderBattleTimelineTests
{
    /// <summary>The border levels' time between two spawn ticks.</summary>
    private const float SpawnCheckTime = 2.5f;

    /// <summary>How long an unlock's banner holds the waves back.</summary>
    private const float UnlockNoticeTime = 2f;

    private const float Frame = PlayedBattle.Frame;

    [Fact]
    public void Shooting_every_walker_of_border_level_2_wins_and_opens_level_3()
    {
        using var battle = PlayedBattle.Start(level: 2);

        Assert.True(battle.WinTheBattle(), "The battle did not end.");

        battle.AssertPanel("VICTORY");
        // Won on a clear field: every walker that came has fallen, and each fall is one point.
        Assert.Equal(battle.Arrivals, battle.Kills);
        Assert.Equal(battle.Kills.ToString(), battle.PanelText("scoreText"));
        Assert.Equal(battle.Kills.ToString(), battle.PanelText("totalScoreText"));
        Assert.True(battle.Find("nextLevelButton").Get<Button>()!.Interactable);
        Assert.Equal(3, battle.Settings.GetInt("BorderLevel"));
        Assert.Equal(battle.Kills, battle.Settings.GetInt("TotalScoreLB"));
    }

    [Fact]
    public void A_player_who_never_shoots_loses_when_the_walkers_bring_the_fort_down()
    {
        using var battle = PlayedBattle.Start(level: 2);

        Assert.True(battle.RunUntil(() => battle.PanelShown, maxSeconds: 120), "The battle did not end.");

        battle.AssertPanel("LOSS");
        Assert.Equal("0", battle.BarText(h => h.fortHealth));
        Assert.Equal("5", battle.BarText(h => h.playerHealth));
        // Only the comrades on the wall fired: the score is what they felled.
        Assert.Equal(battle.Kills.ToString(System.Globalization.CultureInfo.InvariantCulture), battle.PanelText("scoreText"));
        Assert.False(battle.Find("nextLevelButton").Get<Button>()!.Interactable);
        Assert.Equal("Die", battle.Find("khalsaSoldier").Get<Animator>()!.GetCurrentState().Name);
        Assert.Equal(2, battle.Settings.GetInt("BorderLevel"));
    }

    [Fact]
    public void The_seventh_kill_of_border_level_4_holds_the_waves_until_the_shotgun_has_been_announced()
    {
        using var battle = PlayedBattle.Start(level: 4);

        Assert.True(battle.ShootWalkersUntil(() => battle.Kills >= 7, maxSeconds: 90), "Seven walkers were not killed.");
        var sent = battle.Arrivals;
        Assert.True(battle.KillAllWalkers(), "The field was not cleared.");
        Assert.Equal(sent, battle.Arrivals);

        // Once the field is clear the next tick announces the unlock.
        battle.RunUntil(() => battle.NoticeShowing("ShotGun Unlocked!"), SpawnCheckTime + Frame);
        battle.AssertNotice("ShotGun Unlocked!");
        var shownAt = battle.Now;
        Assert.Empty(battle.LivingWalkers);
        AssertShotgunButtonOpenWith(battle, rounds: 10);

        battle.Run(UnlockNoticeTime - Frame, () => Assert.Equal(sent, battle.Arrivals));
        // The banner has gone and the unlock is done; the next tick sends the next wave.
        Assert.True(battle.RunUntil(() => battle.Arrivals > sent, SpawnCheckTime), "No wave came after the notice.");
        Assert.Equal(SpawnCheckTime, battle.Now - shownAt, Frame);
        Assert.DoesNotContain("ShotGun Unlocked!", battle.NoticesShown);
        Assert.Equal(1, battle.Settings.GetInt("ShotGunLevel"));
    }

    [Fact]
    public void The_unlocked_shotgun_picked_on_its_button_fires_six_pellets_for_each_stored_round()
    {
        using var battle = PlayedBattle.Start(level: 4);
        Assert.True(battle.ShootWalkersUntil(() => battle.Kills >= 7, maxSeconds: 90));
        Assert.True(battle.KillAllWalkers());
        battle.RunUntil(() => battle.NoticeShowing("ShotGun Unlocked!"), SpawnCheckTime + Frame);
        battle.AssertNotice("ShotGun Unlocked!");
        // The weapon bar goes back to the simple gun as the banner leaves; the player picks after that.
        battle.Run(UnlockNoticeTime + 0.5);

        battle.Tap("ShotGunButton");
        battle.Run(0.2);
        Assert.True(battle.Find("ShotGunButton").FindChild("Selected")!.ActiveSelf, "The shotgun's button does not show it picked.");

        var seen = battle.Shots().ToHashSet();
        var rounds = battle.Settings.GetInt("ShotGunAmmo");
        var shots = new List<(int Pellets, int Rounds)>();
        // At the open ground, so the shots do not wait on the next wave finding a lane free of bodies.
        var ground = battle.ScreenPointOf(new Vec3(2f, -2.5f, 6.5f));
        Assert.True(battle.PlayUntil(() => ground, () =>
        {
            var pellets = battle.Shots().Count(seen.Add);
            var spent = rounds - battle.Settings.GetInt("ShotGunAmmo");
            rounds -= spent;
            if (pellets > 0 || spent > 0) shots.Add((pellets, spent));
            return shots.Count >= 3;
        }, maxSeconds: 10), $"Only {shots.Count} shotgun shots were fired.");

        Assert.All(shots, shot => Assert.Equal((6, 1), shot));
        Assert.Equal(10 - shots.Count, battle.Settings.GetInt("ShotGunAmmo"));
        Assert.Equal((10 - shots.Count).ToString(), battle.Find("ShotGunButton").FindChild("Text")!.Get<Text>()!.Value);
    }

    [Fact]
    public void A_won_battle_is_still_in_the_stored_settings_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "velmorath-battle-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "settings.db");
        try
        {
            string total;
            using (var store = new SqliteStoredSettings(file, new Log()))
            using (var battle = PlayedBattle.Start(level: 2, PlayedBattle.OpenedUpTo(2, store)))
            {
                Assert.True(battle.WinTheBattle());
                battle.AssertPanel("VICTORY");
                total = battle.PanelText("totalScoreText");
            }

            using var reopened = new SqliteStoredSettings(file, new Log());
            using var next = PlayedBattle.Start(level: 3, reopened);
            Assert.NotEqual("0", total);
            Assert.Equal(3, next.Settings.GetInt("BorderLevel"));
            Assert.Equal(total, next.Settings.GetInt("TotalScoreLB").ToString());
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertShotgunButtonOpenWith(PlayedBattle battle, int rounds)
    {
        var button = battle.Find("ShotGunButton");
        Assert.False(button.FindChild("Lock")!.ActiveInHierarchy, "The shotgun's padlock still shows.");
        Assert.True(button.Get<Toggle>()!.Interactable);
        Assert.Equal(rounds.ToString(), button.FindChild("Text")!.Get<Text>()!.Value);
        Assert.Equal(rounds, battle.Settings.GetInt("ShotGunAmmo"));
    }
}
