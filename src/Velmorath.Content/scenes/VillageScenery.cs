using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The country behind the village post: the far hills under the same sky, a line of trees and roofs on the
/// horizon, green-gold fields with the road running down them to the gate, and huts, trees and haystacks on the
/// rows (smaller and paler farther back).
/// </summary>
internal static class VillageScenery
{
    public static void Build(ArtCatalog art, Scene scene, IReadOnlyList<Template> clouds)
    {
        var root = scene.Create("Scenery");
        BattleScenery.Backdrop(art, root, "Sky", "battle/sky", new Vec3(0f, 0.8f, 60f), order: 0);
        BattleScenery.Backdrop(art, root, "FarHills", "battle/hills-far", new Vec3(1.5f, BattleLayout.HorizonY - 0.1f, 55f), order: 1);
        BattleScenery.Backdrop(art, root, "TreeLine", "battle/village-treeline", new Vec3(0f, BattleLayout.HorizonY - 0.15f, 50f), order: 2);
        BattleScenery.Backdrop(art, root, "Fields", "battle/village-ground", new Vec3(0f, BattleLayout.HorizonY + 0.1f, 45f), order: 3);

        var rows = BattleLayout.Rows;
        BattleScenery.Dressing(art, root, rows[0], BattleSortingLayers.Field, [("battle/haystack", 4.9f, -2.2f), ("battle/bush-1", 1.2f, -3.35f), ("battle/rock-1", -2.2f, -3.2f)]);
        BattleScenery.Dressing(art, root, rows[1], BattleSortingLayers.MidRow, [("battle/hut", -1.4f, rows[1].GroundY), ("battle/village-tree", 1.3f, rows[1].GroundY - 0.05f), ("battle/hut", 4.4f, rows[1].GroundY + 0.05f)]);
        BattleScenery.Dressing(art, root, rows[2], BattleSortingLayers.FarRow, [("battle/village-tree", -2.6f, rows[2].GroundY), ("battle/hut", 0.4f, rows[2].GroundY + 0.05f), ("battle/haystack", 2.6f, rows[2].GroundY), ("battle/village-tree", 5.6f, rows[2].GroundY)]);
        BattleScenery.Clouds(scene, clouds);
    }
}
