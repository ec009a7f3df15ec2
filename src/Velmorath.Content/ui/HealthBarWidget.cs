using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// A health bar as the bar binding reads it: child 0 the frame, child 1 the fill image, and a direct child
/// "Text" for the hit points left.
/// </summary>
internal static class HealthBarWidget
{
    /// <summary>A fixed bar at the top left of the screen, with the icon of what it guards and its own controller.</summary>
    /// <remarks>With colour-safe bars on, the fill shows <paramref name="pattern"/>, a sprite of its own.</remarks>
    public static SceneObject Fixed(ArtCatalog art, SceneObject canvas, string name, string icon, string pattern, Vec2 position)
    {
        var bar = Widgets.Place(canvas, name, Widgets.TopLeft, position, new Vec2(300f, 40f));
        var fill = AddParts(art, bar, fillSize: new Vec2(284f, 24f), textSize: 24f);
        ColourSafeFill.Follow(bar, fill, art.Sprite(pattern));
        var badge = Widgets.Place(bar, "Icon", Widgets.Left, new Vec2(1f, 0.5f), new Vec2(-6f, 0f), new Vec2(42f, 42f));
        Widgets.Picture(badge, art.Sprite(icon));
        bar.Add(new Animator { Controller = UiAnimations.HealthBar });
        return bar;
    }

    /// <summary>Returns the fill image.</summary>
    public static Image AddParts(ArtCatalog art, SceneObject bar, Vec2 fillSize, float textSize)
    {
        Widgets.Picture(Widgets.Fill(bar, "Frame"), art.Sprite("ui/battle/bar-frame"), stretch: true);
        var fill = Widgets.Picture(Widgets.Place(bar, "Fill", Widgets.Middle, Vec2.Zero, fillSize), art.Sprite("ui/battle/bar-fill"), stretch: true);
        fill.FillMethod = FillMethod.Horizontal;
        Widgets.Label(Widgets.Fill(bar, "Text"), "", textSize, Widgets.Parchment, outline: true);
        return fill;
    }
}
