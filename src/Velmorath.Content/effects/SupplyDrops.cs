using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The supply package a killed enemy may leave (a crate with the item's icon on its label, on the
/// <see cref="Layer"/> touches reach and shots pass through) and the icon that flies to the item's button
/// once it is touched.
/// </summary>
public static class SupplyDrops
{
    /// <summary>The packages' physics layer: the aim ray hits it, no shot or body meets it.</summary>
    public const string Layer = "Drops";

    /// <summary>Above every walker and effect of its sorting layer: a package lies in front of the fallen.</summary>
    private const int SortingOrder = 50;

    /// <summary>The crate's label, where the icon sits, above the crate's foot.</summary>
    private static readonly Vec3 LabelCentre = new(0f, 0.29f, 0f);

    private const float IconWorldSize = 0.36f;

    private const string ShotGunIcon = "ui/battle/icon-shotgun";
    private const string DoubleGunIcon = "ui/battle/icon-double-gun";
    private const string GrenadeIcon = "ui/battle/icon-grenade";
    private const string HumanAidIcon = "ui/battle/icon-human-aid";
    private const string FortAidIcon = "ui/battle/icon-fort-aid";

    /// <summary>The items' icons: canvas art that a package's label also draws in the world.</summary>
    internal static IReadOnlyList<string> LabelArt { get; } = [ShotGunIcon, DoubleGunIcon, GrenadeIcon, HumanAidIcon, FortAidIcon];

    /// <summary>
    /// Wider than the crate, so a hurried finger still finds it, but no taller: until it is placed the
    /// package lies at the fallen walker's feet, and a finger held on his body must not take it.
    /// </summary>
    private static readonly Vec3 TouchBox = new(1.1f, 0.8f, 0.5f);

    /// <summary>The touch box's middle, over the crate standing on its foot.</summary>
    private static readonly Vec3 TouchCentre = new(0f, 0.25f, 0f);

    private static readonly Vec2 IconCanvasSize = new(70f, 70f);

    public static Template Package { get; } = new("DropPackage", BuildPackage);

    /// <summary>Anchored at the canvas's bottom-left corner, so its anchored position is a canvas point.</summary>
    public static Template Icon { get; } = new("DropIcon", root =>
    {
        root.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.Zero, SizeDelta = IconCanvasSize });
        root.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        root.Add(new DropTranslate());
    });

    /// <summary>Keeps packages out of every trigger: shots, grenades and bodies go through them.</summary>
    public static void Isolate(Physics physics)
    {
        foreach (var other in new[] { "Default", BattleLayout.DefendersLayer, Layer })
            physics.SetLayerCollision(Layer, other, false);
    }

    private static void BuildPackage(SceneObject root)
    {
        var art = ArtCatalog.Embedded;
        root.Tag = "NotShoot";
        root.Layer = Layer;
        root.Add(new BoxCollider { Center = TouchCentre, Size = TouchBox });
        root.Add(new AudioSource { Clip = SoundBank.CrateDrop, Volume = 0.7f });
        root.AddChild("Crate").Add(Renderer(art.Sprite("battle/supply-crate")));
        var label = root.AddChild("DropImage");
        // Just in front of the crate, so the icon never sorts behind it.
        label.Transform.LocalPosition = LabelCentre + new Vec3(0f, 0f, -0.01f);
        var image = label.Add(Renderer(null));
        image.SortingOrder = SortingOrder + 1;
        root.Add(new Drop
        {
            ShotGunAmmo = Icon(ShotGunIcon),
            DoubleGunAmmo = Icon(DoubleGunIcon),
            GrenadeSprite = Icon(GrenadeIcon),
            HumanAidsprite = Icon(HumanAidIcon),
            FortAidsprite = Icon(FortAidIcon),
            DropImage = image,
        });

        Sprite Icon(string key) => art.Sprite(key) with { Size = new Vec2(IconWorldSize, IconWorldSize) };
    }

    private static SpriteRenderer Renderer(Sprite? sprite) =>
        new() { Sprite = sprite, SortingLayerName = BattleSortingLayers.Characters, SortingOrder = SortingOrder };
}
