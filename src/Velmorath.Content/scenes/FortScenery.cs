using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The river plain below the fort: a clearer sky, a far ridge with another fort's walls on it, a line of trees
/// and the river at the plain's far edge, and grass, shrubs and trees on the rows instead of the pass's stones.
/// </summary>
internal static class FortScenery
{
    public static void Build(ArtCatalog art, Scene scene, IReadOnlyList<Template> clouds)
    {
        var root = scene.Create("Scenery");
        BattleScenery.Backdrop(art, root, "Sky", "battle/fort/sky", new Vec3(0f, 0.8f, 60f), order: 0);
        BattleScenery.Backdrop(art, root, "FarRidge", "battle/fort/far", new Vec3(1.5f, BattleLayout.HorizonY - 0.1f, 55f), order: 1);
        BattleScenery.Backdrop(art, root, "TreeLine", "battle/fort/near", new Vec3(-2f, BattleLayout.HorizonY, 50f), order: 2);
        BattleScenery.Backdrop(art, root, "Plain", "battle/fort/plain", new Vec3(0f, BattleLayout.HorizonY + 0.1f, 45f), order: 3);

        var rows = BattleLayout.Rows;
        BattleScenery.Dressing(art, root, rows[0], BattleSortingLayers.Field, [("battle/fort/shrub", 1.6f, -3.1f), ("battle/fort/tuft", -1.4f, -3.25f), ("battle/fort/tuft", 4.4f, -2.6f), ("battle/fort/shrub", 3.1f, -2.0f)]);
        BattleScenery.Dressing(art, root, rows[1], BattleSortingLayers.MidRow, [("battle/fort/tree", -1.8f, rows[1].GroundY), ("battle/fort/shrub", 1.2f, rows[1].GroundY - 0.1f), ("battle/fort/tuft", 3.9f, rows[1].GroundY + 0.05f)]);
        BattleScenery.Dressing(art, root, rows[2], BattleSortingLayers.FarRow, [("battle/fort/tree", 0.3f, rows[2].GroundY), ("battle/fort/shrub", 2.6f, rows[2].GroundY + 0.05f), ("battle/fort/tree", 5.4f, rows[2].GroundY - 0.05f)]);
        BattleScenery.Clouds(scene, clouds);
    }
}
