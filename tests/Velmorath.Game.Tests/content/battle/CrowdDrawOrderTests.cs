/*
 * Plays real battles until figures stand at two or more depths, then compares them pair by pair
 * through a DrawnOrder built from the running battle. The walker test takes depth from world z,
 * where the smaller z is nearer; the rifleman test takes it from the order of the rows under
 * Shooters, where the earlier row is nearer. Both count the pairs they compare and check that
 * count last, so a run that compared nothing fails.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Scenes;

namespace Velmorath.Game.Tests.Battle;

/// <summary>A crowd on the field reads figure by figure: no part of a farther walker covers a nearer one.</summary>
public sealed class CrowdDrawOrderTests
{
    /// <summary>Battles whose walkers come on lanes at several depths, and the fewest pairs of them at different depths to look at.</summary>
    public static TheoryData<InterLevelManager.LevelType, int, int> Crowds => new()
    {
        { InterLevelManager.LevelType.BorderLevel, 6, 20 },
        { InterLevelManager.LevelType.FortLevel, 6, 20 },
        { InterLevelManager.LevelType.AssasinLevel, 2, 10 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Every_part_of_a_farther_walker_draws_before_every_part_of_a_nearer_one(InterLevelManager.LevelType type, int level, int pairsAtLeast)
    {
        using var battle = PlayedBattle.StartOf(type, level);
        var walkers = battle.Find("Walkers");
        List<SceneObject> Shown() => walkers.Transform.Children.Select(c => c.Object).Where(o => o.ActiveInHierarchy).ToList();
        var pairs = 0;
        // Looked at now and then as the field fills and the first come to the wall.
        for (var look = 0; look < 12; look++)
        {
            // Walkers sharing one z give no pair, so each look waits for two distinct depths. No
            // frame runs between this and the comparison, so the draw order and the positions
            // belong to the same moment.
            Assert.True(battle.RunUntil(() => Shown().Select(w => w.Transform.Position.Z).Distinct().Count() >= 2, 60), $"look {look} at {battle.Now}: {Shown().Count}");
            var drawn = new DrawnOrder(battle.Runtime);
            var shown = Shown();
            foreach (var far in shown)
                foreach (var near in shown.Where(n => n.Transform.Position.Z < far.Transform.Position.Z))
                {
                    // The strict comparison leaves out equal depths and takes each pair once:
                    // walkers at z 1, 2 and 2 give two pairs.
                    pairs++;
                    Assert.True(drawn.WhollyBehind(far, near), $"A part of {far.Name} at z {far.Transform.Position.Z} draws over {near.Name} at z {near.Transform.Position.Z}.");
                }
            battle.Run(1.5);
        }
        // The count adds up over the twelve looks, so the same two walkers can count again in a
        // later look.
        Assert.True(pairs >= pairsAtLeast, $"Only {pairs} pairs of walkers at different depths were seen.");
    }

    [Fact]
    public void A_rifleman_on_a_farther_row_draws_wholly_behind_one_on_a_nearer_row()
    {
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.HillShooter, 6);
        var rows = battle.Find("Shooters").Transform.Children.Select(c => c.Object).ToList();
        List<SceneObject> On(SceneObject row) => row.Transform.Children.Select(c => c.Object).Where(o => o.ActiveInHierarchy).ToList();

        Assert.True(battle.RunUntil(() => rows.Count(r => On(r).Count > 0) >= 2, 60), "Riflemen never stood on two rows at once.");
        var drawn = new DrawnOrder(battle.Runtime);
        var pairs = 0;
        // Starting far at near + 1 compares each two rows once, the later always as the farther:
        // three rows give 0-1, 0-2 and 1-2.
        for (var near = 0; near < rows.Count; near++)
            for (var far = near + 1; far < rows.Count; far++)
                foreach (var behind in On(rows[far]))
                    foreach (var front in On(rows[near]))
                    {
                        pairs++;
                        Assert.True(drawn.WhollyBehind(behind, front), $"A part of {behind.Name} on {rows[far].Name} draws over {front.Name} on {rows[near].Name}.");
                    }
        Assert.True(pairs > 0);
    }
}
