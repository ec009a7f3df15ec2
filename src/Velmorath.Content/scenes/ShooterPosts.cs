using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Spawning;

namespace Velmorath.Content;

/// <summary>
/// The shooters' posts: "ShootEmptySpawner" with its 22 shooting points under its first child, farthest row
/// first (six on the third row, six on the second, five on the nearest, four for the riflemen running in at
/// the right edge), then the special post; cover in front of each post a villain rises at, so he rises from behind it.
/// <para>
/// A point is where a rifleman's root (at his hips) starts, hidden: lower than when he stands by as much as he rises. Posts
/// stand on the slope in front of their row's ground, so a touch on a rifleman finds him before the ground.
/// Riflemen, their bullets and the grenadier are on their own physics layer, which meets only the defenders'
/// (the soldier, his shots and the fort); the villains' grenade flies on "Neutral", which meets everything but
/// its thrower's layer and the floating supply packages.
/// </para>
/// </summary>
internal static class ShooterPosts
{
    public const string NeutralLayer = "Neutral";

    /// <summary>How far in front of its row's ground a post stands: nearer than the ground's box and the rifleman's own.</summary>
    private const float InFront = 0.4f;

    /// <summary>Sorting order of a post's cover: in front of every part of its rifleman and his flash.</summary>
    private const int CoverOrder = 30;

    /// <summary>The turn the spawner gives front models and the special shooter.</summary>
    public static readonly Quaternion FrontTurn = Rotations.Euler(0f, -75.2f, 0f);

    /// <summary>
    /// Rise speed of the riflemen running in; in their six seconds they run 4.2 to the left and 6.3 away from the
    /// camera while climbing 2.1, from below the screen's right corner up to the nearest row.
    /// </summary>
    private const float RunInSpeed = 0.7f;

    /// <summary>
    /// A rifleman's size on layer index 1 to 3 (the nearest row first), his cover's with him. The farther rows' are
    /// larger than their rows' dressing, so that on the farthest one he still stands tall enough to show his rifle
    /// come up; each row's stay smaller than the row's before, and the haze pales them.
    /// </summary>
    private static readonly ImmutableArray<float> RiflemanSizes = [1f, 0.8f, 0.65f];

    /// <summary>x and the slope's rise above the row's ground of each post, by layer index 1 to 3 (the nearest row first).</summary>
    private static readonly IReadOnlyList<IReadOnlyList<(float X, float Lift)>> RowPosts =
    [
        [(-2.3f, 0.35f), (-0.6f, 0.25f), (1.1f, 0.4f), (2.8f, 0.3f), (4.5f, 0.45f)],
        [(-2.2f, 0.1f), (-0.5f, -0.1f), (1.2f, 0.15f), (2.6f, 0f), (4.0f, 0.2f), (5.4f, -0.05f)],
        [(-2.6f, 0.25f), (-1.0f, 0f), (0.6f, 0.3f), (2.1f, 0.1f), (3.6f, 0.35f), (5.1f, 0.15f)],
    ];

    /// <summary>Where the riflemen of the nearest posts set out, out of sight below and right, each to stop at his own place along the row.</summary>
    private static readonly ImmutableArray<Vec3> RunInStarts = [new(6.4f, -4.5f, -0.5f), new(7.5f, -4.4f, -0.6f), new(8.6f, -4.6f, -0.55f), new(9.7f, -4.5f, -0.65f)];

    /// <summary>The grenadier's post, up the nearest row's slope at the right, hidden until he rises.</summary>
    public static readonly Vec3 SpecialPost = Hidden(5.75f, BattleLayout.Rows[0].GroundY + 0.9f, BattleLayout.Rows[0].Z, 1f, ShooterKinds.Grenadier);

    /// <summary>
    /// What his throw aims at: low on the wall's face. His throw is reckoned from his feet but leaves his raised hand,
    /// so the grenade comes down a little farther and higher, on the face below the walkway.
    /// </summary>
    public static readonly Vec3 GrenadeTarget = BattleLayout.FortFace + new Vec3(-0.4f, 0.6f, 0f);

    /// <summary>
    /// Builds the spawner and its posts; the riflemen it places go under <paramref name="shooters"/>. Only a field where
    /// riflemen come shows their <paramref name="covered"/> posts: elsewhere empty earthworks would only crowd the walkers' row.
    /// </summary>
    public static void Build(Scene scene, SceneObject shooters, BattleCast cast, bool covered)
    {
        var spawner = scene.Create("ShootEmptySpawner");
        var points = spawner.AddChild("ShootingPoints");
        var covers = covered ? scene.Create("ShooterCovers") : null;
        var rows = BattleLayout.Rows;
        for (var layer = 3; layer >= 1; layer--)
        {
            var row = rows[layer - 1];
            foreach (var (x, lift) in RowPosts[layer - 1])
            {
                var size = RiflemanSizes[layer - 1];
                var point = Point(points, Hidden(x, row.GroundY + lift, row.Z, size, ShooterKinds.Rifleman));
                Cover(covers, new Vec3(x, row.GroundY + lift, point.Z - 0.05f), size, RenderLayer(layer), points.ChildCount);
            }
        }
        // The riflemen running in come into the open, as walkers do: their posts have no cover.
        foreach (var start in RunInStarts) Point(points, start);
        Point(points, SpecialPost);
        var grenadier = ShooterKinds.Grenadier;
        var standing = SpecialPost + new Vec3(0f, grenadier.UpSpeed(1f) * ShooterKind.RiseTime - grenadier.RootHeight, -0.05f);
        Cover(covers, standing, 1f, grenadier.Body.SortingLayer, points.ChildCount);

        spawner.Add(new ShootEnemySpawner
        {
            Shooters = shooters,
            shooter2D = cast.Shooter2D,
            shooter3D = cast.Shooter3D,
            special = [.. cast.SpecialShooters],
            LayerProperties = [.. Enumerable.Range(0, 4).Select(Properties)],
            layer0Points = RunInStarts.Length,
            layer1Points = RowPosts[0].Count,
            layer2Points = RowPosts[1].Count,
            layer3Points = RowPosts[2].Count,
        });
    }

    /// <summary>The riflemen's bullets meet only the defenders; the villains' grenade meets all but its thrower.</summary>
    public static void Isolate(Physics physics)
    {
        foreach (var other in new[] { "Default", "Ignore Raycast", ShooterTemplate.Layer, NeutralLayer, SupplyDrops.Layer })
            physics.SetLayerCollision(ShooterTemplate.Layer, other, false);
        physics.SetLayerCollision(NeutralLayer, SupplyDrops.Layer, false);
    }

    /// <summary>Sorting layer of the riflemen on layer index <paramref name="layer"/>: the rows' own, farthest behind.</summary>
    public static string RenderLayer(int layer) => layer switch
    {
        3 => BattleSortingLayers.FarRow,
        2 => BattleSortingLayers.MidRow,
        1 => BattleSortingLayers.Field,
        _ => ShooterKinds.FrontRifleman.Body.SortingLayer,
    };

    private static ShootEnemySpawner.PointLayer Properties(int layer)
    {
        if (layer == 0) return new() { UpSpeed = RunInSpeed, size = 1f, colliderRatio = 1f, renderLayer = RenderLayer(0) };
        var scale = RiflemanSizes[layer - 1];
        // Drawn large enough to be read, a far rifleman's box is his own figure's: a touch must find him, not near him.
        return new() { UpSpeed = ShooterKinds.Rifleman.UpSpeed(scale), size = scale, colliderRatio = 1f, renderLayer = RenderLayer(layer) };
    }

    /// <summary>A rifleman's start, at <paramref name="size"/>, behind the cover at (<paramref name="x"/>, <paramref name="ground"/>) in front of the row at depth <paramref name="rowZ"/>: his root below where it stands by his rise.</summary>
    private static Vec3 Hidden(float x, float ground, float rowZ, float size, ShooterKind kind) =>
        new(x, ground + (kind.RootHeight - kind.UpSpeed(1f) * ShooterKind.RiseTime) * size, rowZ - InFront);

    private static Vec3 Point(SceneObject points, Vec3 position)
    {
        var point = points.AddChild("Point" + points.ChildCount);
        point.Transform.LocalPosition = position;
        return position;
    }

    /// <summary>Sandbags and rocks by turns, drawn over the post's rifleman at his row's size.</summary>
    private static void Cover(SceneObject? covers, Vec3 at, float scale, string sortingLayer, int post)
    {
        if (covers is null) return;
        var obj = covers.AddChild("Cover" + (post - 1));
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vec3(scale, scale, 1f);
        var art = post % 2 == 0 ? "battle/post-sandbags" : "battle/post-rocks";
        obj.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite(art), SortingLayerName = sortingLayer, SortingOrder = CoverOrder });
    }
}
