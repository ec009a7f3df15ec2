/*
 * Checks that a level 1 battle stops while IntroPanel is up and runs on once it is dismissed. One
 * test reads the battle's own clock around a press of Enter; the other leaves the whole battle to
 * AutoplayedBattle and looks at how it ended.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The briefing that holds a first level: dismissed by Enter as by its button, and by the built-in player.</summary>
public sealed class BriefingTests
{
    [Theory]
    [InlineData(InterLevelManager.LevelType.HillShooter)]
    [InlineData(InterLevelManager.LevelType.FortLevel)]
    [InlineData(InterLevelManager.LevelType.UnlimitedLevel)]
    public void Enter_starts_a_first_level_held_by_its_briefing(InterLevelManager.LevelType type)
    {
        using var battle = PlayedBattle.StartOf(type, 1);
        Assert.True(battle.RunUntil(() => battle.Find("IntroPanel").ActiveInHierarchy, maxSeconds: 3), "No briefing came up.");
        // The hold shows in the battle's clock: running a further second must leave Now exactly at
        // this value, and after Enter it must pass it.
        var held = battle.Now;
        battle.Run(1);
        Assert.Equal(held, battle.Now);

        battle.TapKey(Key.Enter);
        battle.Run(1);

        Assert.False(battle.Find("IntroPanel").ActiveInHierarchy);
        Assert.True(battle.Now > held, "The battle is still held.");
    }

    [Theory]
    [InlineData(InterLevelManager.LevelType.HillShooter)]
    [InlineData(InterLevelManager.LevelType.FortLevel)]
    [InlineData(InterLevelManager.LevelType.AssasinLevel)]
    [InlineData(InterLevelManager.LevelType.UnlimitedLevel)]
    public void The_built_in_player_presses_a_first_levels_briefing_away_and_plays_the_battle_to_its_end(InterLevelManager.LevelType type)
    {
        // Victory and loss both pass, since what counts is that the battle got past its briefing
        // and reached an end.
        var played = AutoplayedBattle.Play(type, 1, seed: 1);
        Assert.Contains(played.Outcome, new[] { "VICTORY", "LOSS" });
    }
}
