using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>"Crosshair": the aim's mark, on a canvas over the battle's widgets and under the loading screen; it takes no press.</summary>
internal static class CrosshairSight
{
    private const int SortingOrder = 60;
    private static readonly Vec2 Size = new(64f, 64f);

    public static void Build(ArtCatalog art, Scene scene)
    {
        var root = scene.Create("Crosshair");
        root.Add(new Canvas { SortingOrder = SortingOrder });
        var mark = Widgets.Place(root, "Mark", Widgets.BottomLeft, Widgets.Middle, Vec2.Zero, Size);
        Widgets.Picture(mark, art.Sprite("ui/battle/crosshair"), stretch: true);
        root.Add(new Crosshair { mark = mark.Get<RectTransform>()! });
    }
}
