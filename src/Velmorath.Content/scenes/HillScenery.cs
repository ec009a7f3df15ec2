using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The hill watch: pale snow-capped ridges far off, rocky heights with cliffs before them, and the hillside the
/// posts are dug into, its rows of rock and scrub stepping down towards the wall. Haze lies over the farther
/// rows, so the riflemen up the slope show paler the farther they are.
/// </summary>
internal static class HillScenery
{
    /// <summary>How strongly the haze in front of the second row pales it, against the haze over the third.</summary>
    private const float NearHaze = 0.55f;

    public static void Build(ArtCatalog art, Scene scene, IReadOnlyList<Template> clouds)
    {
        var root = scene.Create("Scenery");
        BattleScenery.Backdrop(art, root, "Sky", "battle/hill-sky", new Vec3(0f, 0.8f, 60f), order: 0);
        BattleScenery.Backdrop(art, root, "Ridges", "battle/hill-ridges", new Vec3(2f, BattleLayout.HorizonY - 0.75f, 57f), order: 1);
        BattleScenery.Backdrop(art, root, "Heights", "battle/hill-heights", new Vec3(-1f, BattleLayout.HorizonY - 1.05f, 52f), order: 2);
        BattleScenery.Backdrop(art, root, "Hillside", "battle/hill-slope", new Vec3(0f, BattleLayout.HorizonY + 0.3f, 45f), order: 3);

        var rows = BattleLayout.Rows;
        // Between the posts, so no rock hides a rifleman.
        BattleScenery.Dressing(art, root, rows[0], BattleSortingLayers.Field, [("battle/hill-crag", 0.25f, -3.1f), ("battle/bush-1", 1.95f, -3.2f), ("battle/hill-crag", 5.6f, -2.9f), ("battle/bush-2", -1.45f, -3.0f)]);
        BattleScenery.Dressing(art, root, rows[1], BattleSortingLayers.MidRow, [("battle/hill-crag", -1.35f, rows[1].GroundY - 0.2f), ("battle/bush-2", 3.3f, rows[1].GroundY - 0.15f), ("battle/hill-crag", 6f, rows[1].GroundY)]);
        BattleScenery.Dressing(art, root, rows[2], BattleSortingLayers.FarRow, [("battle/hill-crag", -1.8f, rows[2].GroundY), ("battle/bush-1", 1.35f, rows[2].GroundY + 0.05f), ("battle/hill-crag", 4.35f, rows[2].GroundY + 0.1f), ("battle/hill-crag", -3.6f, rows[2].GroundY + 0.2f)]);

        // Each haze draws first on its row's layer: over everything farther back, under the row itself.
        Haze(art, root, "HazeFar", BattleSortingLayers.MidRow, -1.3f, 1f);
        Haze(art, root, "HazeMid", BattleSortingLayers.Field, -2.3f, NearHaze);
        BattleScenery.Clouds(scene, clouds);
    }

    private static void Haze(ArtCatalog art, SceneObject root, string name, string layer, float bottom, float strength)
    {
        var obj = root.AddChild(name);
        obj.Transform.LocalPosition = new Vec3(0f, bottom, 44f);
        obj.Add(new SpriteRenderer { Sprite = art.Sprite("battle/hill-haze"), SortingLayerName = layer, SortingOrder = -100, Color = new Color(1f, 1f, 1f, strength) });
    }
}
