/*
 * Plays fort and endless battles on an in-memory store that starts with a single progress key set.
 * The store is what links one battle to the next: the endless save test hands the same one to two
 * battles in turn and reads the saved score both from the store and from the second battle's
 * panel. The other tests play one battle each and check its result, its opening or its spawn
 * settings.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The fort defence and the endless battle, both played in the fort's scene.</summary>
public sealed class FortBattleTests
{
    /// <summary>The opening lines of the fort's battles.</summary>
    private static readonly string[] FortLines =
        ["Victory for sure", "Defend the fort", "Shoot them all", "Glory to the Sikh Regiment", "Fight for honour of Kesari", "Fight for Glory!"];

    [Fact]
    public void A_fort_battle_is_won_by_shooting_its_walkers()
    {
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.FortLevel, 2, Opened("FortLevel", 2));
        Assert.NotNull(battle.Find("FortCollider").FindChild("Bastion"));

        Assert.True(battle.WinTheBattle(maxSeconds: 300), "The battle did not end.");
        battle.AssertPanel("VICTORY");
        Assert.True(battle.Kills > 0);
    }

    [Fact]
    public void An_endless_battle_opens_in_the_fort_with_a_fort_line_and_sends_walkers_at_a_fort_of_forty()
    {
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.UnlimitedLevel, 1, Opened("UnLimitedLevel", -1));
        Assert.NotNull(battle.Find("FortCollider").FindChild("Bastion"));

        Assert.True(battle.RunUntil(() => battle.NoticesShown.Any(), maxSeconds: 1), "No opening line.");
        // Single also fails when a second notice shows beside the opening line.
        Assert.Contains(Assert.Single(battle.NoticesShown), FortLines);
        Assert.True(battle.RunUntil(() => battle.LivingWalkers.Any(), maxSeconds: 15), "No walker came.");
        Assert.Equal("40", battle.BarText(h => h.fortHealth));
    }

    [Fact]
    public void An_endless_battle_saves_at_fifty_and_the_next_one_starts_from_there()
    {
        var settings = Opened("UnLimitedLevel", -1);
        // The block disposes the first battle before the second starts on the same store.
        using (var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.UnlimitedLevel, 1, settings))
        {
            battle.PastTheBriefing();
            // Playing on to at least 55 tells the saved mark from the running score: the store
            // must hold 50, not the score reached. It is read while the battle still runs, so the
            // save cannot depend on the battle ending.
            Assert.True(battle.ShootEnemiesUntil(() => Score(battle) >= 55, maxSeconds: 900), $"The score reached only {Score(battle)}.");
            battle.AssertNotice("Game Auto Saved");
            Assert.Equal(50, settings.GetInt("UnLimitedLevel"));
        }

        using var next = PlayedBattle.StartOf(InterLevelManager.LevelType.UnlimitedLevel, 1, settings);
        next.Run(PlayedBattle.Frame);
        Assert.Equal(50, Score(next));
    }

    [Theory]
    [InlineData(InterLevelManager.LevelType.UnlimitedLevel, 1, true)]
    [InlineData(InterLevelManager.LevelType.FortLevel, 2, false)]
    [InlineData(InterLevelManager.LevelType.BorderLevel, 2, false)]
    public void Only_the_endless_battle_sends_special_enemies_and_big_waves_from_the_start(InterLevelManager.LevelType type, int level, bool fromTheStart)
    {
        // Every case gets the endless battle's key, so the expected difference comes from the
        // level type and not from the store.
        using var battle = PlayedBattle.StartOf(type, level, Opened("UnLimitedLevel", -1));
        battle.Run(PlayedBattle.Frame);
        Assert.Equal(fromTheStart, battle.Find("Manager").Get<SpawnManager>()!.unlimitedLevel);
    }

    /// <summary>
    /// Reads the score as the panel shows it; text that is not a whole number throws and fails the
    /// test.
    /// </summary>
    private static int Score(PlayedBattle battle) => int.Parse(battle.PanelText("ScoreText"), System.Globalization.CultureInfo.InvariantCulture);

    private static IStoredSettings Opened(string key, int value)
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt(key, value);
        return settings;
    }
}
