/*
 * Starts real battles through PlayedBattle and checks what the static Instance properties and
 * static counters give as runs alternate and scenes reload. Running a battle must make its own
 * managers the ones Instance returns.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Frame;

/// <summary>Each host reaches its own managers, and a battle starts its counts afresh.</summary>
public class ManagersPerRunTests
{
    [Fact]
    public void Two_battles_side_by_side_each_reach_their_own_managers()
    {
        using var first = PlayedBattle.Start(3);
        using var second = PlayedBattle.Start(4);
        // The second battle was started last, so the asserts below hold only if running the first
        // switches Instance back to it.
        first.Run(1);

        Assert.Same(first.Runtime, ScoreManager.Instance.Runtime);
        Assert.Same(first.Runtime, EndLevelManager.Instance.Runtime);
        Assert.Equal(3, InterLevelManager.Instance.CurrentLevel);
        second.Run(1);
        Assert.Same(second.Runtime, ScoreManager.Instance.Runtime);
        Assert.Equal(4, InterLevelManager.Instance.CurrentLevel);
    }

    [Fact]
    public void A_battle_loaded_after_another_starts_its_counts_at_nothing()
    {
        using var battle = PlayedBattle.Start(3);
        // The counts get distinct non-zero values once the battle is under way, so the zeroes
        // below must come from the reload.
        battle.Run(1);
        (AnimateAndDie.DieCount, JkaraVillanImpact.walkNum, Villager.dieCount) = (7, 5, 3);

        battle.Runtime.SceneManager.Load(battle.SceneName);

        Assert.Equal((0, 0, 0), (AnimateAndDie.DieCount, JkaraVillanImpact.walkNum, Villager.dieCount));
    }

    [Fact]
    public void The_level_context_lasts_the_run_across_scene_loads()
    {
        using var battle = PlayedBattle.Start(3);
        var context = InterLevelManager.Instance;
        battle.Runtime.SceneManager.Load(battle.SceneName);
        Assert.Same(context, InterLevelManager.Instance);
        Assert.Same(SpawnerFillerManager.Instance, SpawnerFillerManager.Instance);
    }
}
