using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The small bar that floats above an enemy after a hit. Its binding creates it under "Canvas" and places
/// it every frame at the enemy's screen point: the bar is anchored at the canvas's bottom-left corner with
/// its pivot at its own bottom centre, so its anchored position is that point.
/// </summary>
public static class EnemyHealthBar
{
    public static Template Template(ArtCatalog art) => new("EnemyHealthBar", bar =>
    {
        bar.Add(new RectTransform { AnchorMin = Widgets.BottomLeft, AnchorMax = Widgets.BottomLeft, Pivot = Widgets.Bottom, SizeDelta = new Vec2(90f, 14f) });
        HealthBarWidget.AddParts(art, bar, fillSize: new Vec2(84f, 8f), textSize: 12f);
    });
}
