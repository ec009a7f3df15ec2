using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The fort of the fort defence and the endless battle: a taller ashlar wall with a solid parapet and
/// capped merlons, a round bastion rising behind the walkway with the regiment's flag on it, and saffron
/// banners hung from the cornice. Its face stands where the border post's does, so walkers, blows, grenade
/// bands and the soldiers' posts meet it the same way; the merlons fall between the soldiers.
/// </summary>
internal static class StoneFort
{
    public static readonly FortArt Art = new(
        [
            new("Bastion", "battle/fort/bastion", new Vec3(-1.95f, 1.2f, 1f), BattleSortingLayers.Field, 0),
            new("Flag", "battle/fort/flag", new Vec3(-1.95f, 4.75f, 1f), BattleSortingLayers.Field, 1),
            new("Wall", "battle/fort/wall", new Vec3(-4.4f, -0.3f, 0f), BattleSortingLayers.FortFront, 0),
            new("Banner", "battle/fort/banner", new Vec3(-0.35f, 2.95f, -0.1f), BattleSortingLayers.FortFront, 1),
            new("BannerInner", "battle/fort/banner", new Vec3(-1.05f, 2.95f, -0.1f), BattleSortingLayers.FortFront, 1),
        ],
        TowerTop: new Vec3(-1.95f, 4.6f, 0.8f));

    public static UpdateHealthInUI Build(ArtCatalog art, Scene scene, SceneObject bar) => BattleFort.Build(art, scene, bar, Art);
}
