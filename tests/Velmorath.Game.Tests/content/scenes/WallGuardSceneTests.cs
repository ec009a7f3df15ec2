/*
 * Starts a battle of each type and checks the soldiers on the wall as the scene sets them up: that
 * their manager holds the right lists, that its firing band fits the camera and the lanes, and how
 * they stand and are drawn. The manager's children are the soldiers, and the tests take their
 * order as the order along the wall. The last test walks that line from the player backwards, on
 * one border level.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The comrades on the wall as every battle scene places and wires them.</summary>
public sealed class WallGuardSceneTests
{
    /// <summary>One level of each type that has a scene of its own.</summary>
    public static TheoryData<InterLevelManager.LevelType, int> Battles => new()
    {
        { InterLevelManager.LevelType.BorderLevel, 2 },
        { InterLevelManager.LevelType.HillShooter, 1 },
        { InterLevelManager.LevelType.FortLevel, 1 },
        { InterLevelManager.LevelType.AssasinLevel, 1 },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_manager_on_the_wall_commands_its_own_soldiers_and_aims_among_the_walkers(InterLevelManager.LevelType type, int level)
    {
        using var battle = PlayedBattle.StartOf(type, level);
        var guard = battle.Find("AISoldier2DManager");
        var ai = guard.Get<AIManager>()!;
        var children = guard.Transform.Children.Select(c => c.Object).ToList();

        Assert.True(children.Count >= 2, $"{children.Count} soldiers on the wall.");
        // Compares order as well as content: the manager's list must follow the order of its
        // children.
        Assert.Equal(children.Select(c => c.Get<SoldierShooter>()), ai.soldiers);
        Assert.All(children, c => Assert.Contains(c.Get<Animator>()!.Controller!.Layers[0].States, s => s.Name == "die"));
        Assert.Equal([battle.Find("Walkers")], ai.villans);
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_soldiers_aim_at_walkers_in_view_up_to_those_striking_the_wall(InterLevelManager.LevelType type, int level)
    {
        using var battle = PlayedBattle.StartOf(type, level);
        var ai = battle.Find("AISoldier2DManager").Get<AIManager>()!;
        var view = battle.Camera.VisibleWorldRect;
        var lanes = battle.Find("WalkEnemySpawner").Get<WalkEnemySpawner>()!.walkAttackPoints;

        // Together the two checks keep the band in order and inside the view: left edge, minimum,
        // maximum, right edge. The 0.001 allows for rounding at the right edge.
        Assert.InRange(ai.minRangeX, view.X, ai.maxRangeX);
        Assert.InRange(ai.maxRangeX, ai.minRangeX, view.X + view.Width + 1e-3f);
        // A walker stops a unit short of his lane's end, along the lane, and strikes the wall from there.
        Assert.All(lanes, lane =>
        {
            var end = lane.end.Transform.Position;
            // One unit back from the end towards the start: for a lane from x 10 to x 0 along one
            // axis, the walker stops at x 1. The band's minimum must lie left of that.
            var stop = end + Vec3.Normalize(lane.start.Transform.Position - end);
            Assert.True(stop.X > ai.minRangeX, $"A walker at the wall at x {stop.X} is out of the band.");
        });
    }

    [Fact]
    public void The_soldiers_stand_on_the_walkway_behind_the_player_and_draw_behind_him()
    {
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2);
        var player = battle.Soldier;
        var drawn = new DrawnOrder(battle.Runtime);
        var soldiers = battle.Find("AISoldier2DManager").Transform.Children.Select(c => c.Object).ToList();

        // Starts as the player and moves on to each soldier in turn, so everyone is compared with
        // his neighbour: further left, deeper, and drawn behind.
        var ahead = player;
        foreach (var soldier in soldiers)
        {
            Assert.Equal(player.Transform.Position.Y, soldier.Transform.Position.Y, 3);
            Assert.True(soldier.Transform.Position.X < ahead.Transform.Position.X, $"{soldier.Name} is not left of the one before him.");
            Assert.True(soldier.Transform.Position.Z > ahead.Transform.Position.Z, $"{soldier.Name} is not behind the one before him.");
            // The flash at the muzzle shows over everything, like the player's.
            static bool Part(SpriteRenderer r) => r.Object.Get<muzzleFlash>() is null;
            var parts = soldier.GetAllInChildren<SpriteRenderer>().Where(Part).ToList();
            Assert.All(parts, r => Assert.Equal(player.GetInChildren<SpriteRenderer>()!.SortingLayerName, r.SortingLayerName));
            Assert.True(drawn.WhollyBehind(soldier, ahead, Part), $"{soldier.Name} draws over the one before him.");
            // Checked against the player as well as the neighbour, so no soldier further down the
            // line is drawn over him.
            Assert.True(drawn.WhollyBehind(soldier, player, Part));
            ahead = soldier;
        }
    }
}
