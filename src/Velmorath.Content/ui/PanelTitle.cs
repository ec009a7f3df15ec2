using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// A panel's title with its decorative rule under it. The rule is placed from the letters rather than from the
/// panel's height, so it keeps one distance below every title, whatever the panel's size.
/// </summary>
internal static class PanelTitle
{
    /// <summary>From the middle of the title's line to the rule, as a part of the type's size: below the descenders.</summary>
    public const float RuleDrop = 0.66f;

    private const float RuleHeight = 8f;

    /// <summary>The title <paramref name="value"/> in a box of <paramref name="box"/> whose top is <paramref name="top"/> below the panel's.</summary>
    public static Text Build(ArtCatalog art, SceneObject panel, string name, string value, float top, float size, Vec2 box)
    {
        var title = Widgets.Label(Widgets.Place(panel, name, Widgets.Top, new Vec2(0f, top), box), value, size);
        var middle = top - box.Y / 2f;
        var rule = Widgets.Place(panel, name + "Rule", Widgets.Top, Widgets.Middle, new Vec2(0f, middle - size * RuleDrop), new Vec2(box.X * 0.9f, RuleHeight));
        Widgets.Picture(rule, art.Sprite("ui/battle/title-rule"), stretch: true);
        return title;
    }
}
