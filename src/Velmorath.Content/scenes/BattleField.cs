using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The playing area: a ground collider per depth row and one behind everything, so every aim ray lands on
/// something; the walkers' group, lanes and spawner; the shooters' group with one child per row, nearest
/// first; and the shooter spawner.
/// </summary>
internal static class BattleField
{
    private const float GroundThickness = 0.5f;

    public static void Build(Scene scene, BattleCast cast)
    {
        var ground = scene.Create("Field");
        foreach (var row in BattleLayout.Rows) Ground(ground, "Ground" + row.Tag, row);
        Ground(ground, "Backstop", BattleLayout.Backstop);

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
        scene.Create("ShootEmptySpawner").Add(new ShootEnemySpawner());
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

    private static SceneObject Point(SceneObject lane, string name, Vec3 position)
    {
        var point = lane.AddChild(name);
        point.Transform.Position = position;
        return point;
    }
}
