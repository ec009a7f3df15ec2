using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Spawning;

namespace Velmorath.Content;

/// <summary>
/// The playing area: a ground collider per depth row and one behind everything, so every aim ray lands on
/// something; the floor under the nearest row, where a grenade that missed comes down; the walkers' group,
/// lanes and spawner; the shooters' group with one child per row, nearest first; and the shooters' posts.
/// </summary>
internal static class BattleField
{
    private const float GroundThickness = 0.5f;

    public static void Build(Scene scene, BattleCast cast, bool postCovers)
    {
        var ground = scene.Create("Field");
        foreach (var row in BattleLayout.Rows) Ground(ground, "Ground" + row.Tag, row);
        Ground(ground, "Backstop", BattleLayout.Backstop);
        Floor(ground);

        var walkers = scene.Create("Walkers");
        var spawner = scene.Create("WalkEnemySpawner");
        var lanes = new WalkEnemySpawner.Walkpoints[BattleLayout.LaneCount];
        for (var i = 0; i < lanes.Length; i++)
        {
            var lane = spawner.AddChild("Lane" + i);
            lanes[i] = new WalkEnemySpawner.Walkpoints { start = Point(lane, "Start", BattleLayout.LaneStart(i)), end = Point(lane, "End", BattleLayout.LaneEnd(i)) };
        }
        spawner.Add(new WalkEnemySpawner
        {
            Walkers = walkers,
            walkAttackPoints = lanes,
            walkEnemies = [.. cast.Walkers],
            walkSpecials = [.. cast.SpecialWalkers],
            range = lanes.Length,
        });

        var shooters = scene.Create("Shooters");
        foreach (var row in BattleLayout.Rows) shooters.AddChild("Shooters" + row.Tag);
        ShooterPosts.Build(scene, shooters, cast, postCovers);
    }

    /// <summary>A box spanning the row's band of height at the row's depth, tagged with the row so impacts and grenades take its size.</summary>
    private static void Ground(SceneObject parent, string name, DepthRow row)
    {
        var obj = parent.AddChild(name);
        obj.Tag = row.Tag;
        obj.Transform.LocalPosition = new Vec3(0f, (row.BandBottom + row.BandTop) / 2f, row.Z);
        obj.Add(new BoxCollider { Size = new Vec3(2f * BattleLayout.FieldHalfWidth, row.BandTop - row.BandBottom, GroundThickness) });
        obj.Add(new HitType { type = HitType.Type.Ground });
    }

    /// <summary>
    /// A grenade thrown at a walker who walks on flies past him, in front of the nearest row's ground, and
    /// would fall for ever: under the lanes' floor it meets this and bursts on the nearest row. Aim rays
    /// pass through it (a touch there lands on the row's ground as before).
    /// </summary>
    private static void Floor(SceneObject parent)
    {
        var obj = parent.AddChild("Floor");
        obj.Tag = BattleLayout.Rows[0].Tag;
        obj.Layer = "Ignore Raycast";
        var top = BattleLayout.LowestLaneY - 0.1f;
        const float depth = 3f;
        var near = BattleLayout.Rows[0].Z - GroundThickness / 2f;
        obj.Transform.LocalPosition = new Vec3(0f, top - depth / 2f, (near + BattleLayout.FloorNearZ) / 2f);
        obj.Add(new BoxCollider { Size = new Vec3(2f * BattleLayout.FieldHalfWidth, depth, near - BattleLayout.FloorNearZ) });
        obj.Add(new HitType { type = HitType.Type.Ground });
    }

    private static SceneObject Point(SceneObject lane, string name, Vec3 position)
    {
        var point = lane.AddChild(name);
        point.Transform.Position = position;
        return point;
    }
}
