using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>The glow behind the button that Enter presses: a golden copy of the button's outline, a little larger than it.</summary>
internal static class FocusMark
{
    public static readonly Vec2 Outset = new(22f, 22f);

    private static readonly Color Glow = Color.FromHex("#ffd36a");

    /// <summary>Made before the panel's buttons, so it draws behind them.</summary>
    public static RectTransform Build(ArtCatalog art, SceneObject panel)
    {
        var mark = Widgets.Place(panel, "FocusMark", Widgets.Middle, Vec2.Zero, Vec2.Zero);
        Widgets.Picture(mark, art.Sprite("ui/battle/button"), Glow, stretch: true);
        mark.SetActive(false);
        return mark.Get<RectTransform>()!;
    }
}
