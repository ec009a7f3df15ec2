using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// "GrenadeMark": the ring under the pointer where a grenade would burst while the launcher is in hand, pale
/// where the burst spares the fort and red where it would cost it. It draws over the field and the walkers.
/// </summary>
internal static class GrenadeSight
{
    private static readonly Color Safe = Color.FromHex("#f6ead0e6");
    private static readonly Color Hurt = Color.FromHex("#e2382af0");

    public static void Build(ArtCatalog art, Scene scene, SceneObject soldier)
    {
        var root = scene.Create("GrenadeMark");
        var picture = root.AddChild("mark");
        var renderer = picture.Add(new SpriteRenderer { Sprite = art.Sprite("effects/grenade-mark"), SortingLayerName = BattleSortingLayers.Effects });
        var launcher = soldier.GetInChildren<CannonShooter>(includeInactive: true)
            ?? throw new InvalidOperationException($"The soldier '{soldier.Name}' carries no grenade launcher for the mark to follow.");
        root.Add(new GrenadeMark { launcher = launcher, mark = renderer, safeColor = Safe, hurtColor = Hurt });
    }
}
