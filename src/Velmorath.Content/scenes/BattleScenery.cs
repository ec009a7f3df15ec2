using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>
/// The dusty frontier behind the fight: sky, two ranges of hills and the ground, stones and scrub on each
/// row (smaller and farther back on the farther rows), and the clouds that drift across the sky.
/// </summary>
internal static class BattleScenery
{
    /// <summary>Seconds between two clouds.</summary>
    private const float CloudInterval = 9f;

    public static void Build(ArtCatalog art, Scene scene, IReadOnlyList<Template> clouds)
    {
        var root = scene.Create("Scenery");
        Backdrop(art, root, "Sky", "battle/sky", new Vec3(0f, 0.8f, 60f), order: 0);
        Backdrop(art, root, "FarHills", "battle/hills-far", new Vec3(1.5f, BattleLayout.HorizonY - 0.1f, 55f), order: 1);
        Backdrop(art, root, "NearHills", "battle/hills-near", new Vec3(-2f, BattleLayout.HorizonY - 0.2f, 50f), order: 2);
        Backdrop(art, root, "Ground", "battle/ground", new Vec3(0f, BattleLayout.HorizonY + 0.1f, 45f), order: 3);

        var rows = BattleLayout.Rows;
        Dressing(art, root, rows[0], BattleSortingLayers.Field, [("battle/rock-2", 1.3f, -3.05f), ("battle/bush-1", -1.6f, -3.25f), ("battle/rock-1", 4.6f, -2.55f), ("battle/bush-2", 2.9f, -2.0f)]);
        Dressing(art, root, rows[1], BattleSortingLayers.MidRow, [("battle/rock-1", -2.1f, rows[1].GroundY), ("battle/bush-1", 0.6f, rows[1].GroundY - 0.1f), ("battle/rock-2", 3.7f, rows[1].GroundY + 0.05f)]);
        Dressing(art, root, rows[2], BattleSortingLayers.FarRow, [("battle/bush-2", -0.9f, rows[2].GroundY), ("battle/rock-2", 2.3f, rows[2].GroundY + 0.05f), ("battle/bush-1", 5.2f, rows[2].GroundY - 0.05f)]);

        Clouds(scene, clouds);
    }

    /// <summary>
    /// The clouds' spawner, at the origin, so each cloud starts at world x = −50 as the spawner places it. A spawner
    /// with nothing to draw from would fail on its first cloud, so a cast without clouds gets a clear sky.
    /// </summary>
    public static void Clouds(Scene scene, IReadOnlyList<Template> clouds)
    {
        if (clouds.Count > 0) scene.Create("Clouds").Add(new CloudSpawner { spawnInterval = CloudInterval, Clouds = [.. clouds] });
    }

    /// <summary>A backdrop picture behind everything; a higher order draws nearer.</summary>
    public static void Backdrop(ArtCatalog art, SceneObject root, string name, string key, Vec3 position, int order)
    {
        var obj = root.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Add(new SpriteRenderer { Sprite = art.Sprite(key), SortingLayerName = BattleSortingLayers.Backdrop, SortingOrder = order });
    }

    /// <summary>Stones and scrub on <paramref name="row"/>, each at its x and ground height, sized to the row.</summary>
    public static void Dressing(ArtCatalog art, SceneObject root, DepthRow row, string layer, (string Key, float X, float Y)[] pieces)
    {
        foreach (var (key, x, y) in pieces)
        {
            var obj = root.AddChild(key["battle/".Length..]);
            obj.Transform.LocalPosition = new Vec3(x, y, row.Z);
            obj.Transform.LocalScale = new Vec3(row.Scale, row.Scale, 1f);
            obj.Add(new SpriteRenderer { Sprite = art.Sprite(key), SortingLayerName = layer });
        }
    }
}
