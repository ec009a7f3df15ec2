using Velmorath.Engine;

namespace Velmorath.Game.Report;

/// <summary>
/// Lines drawn on a widget as thin turned rectangles of the canvas's plain pixel, in the widget's own units from its
/// bottom-left corner.
/// </summary>
public static class ReportPlot
{
    public static void Segment(SceneObject area, Vec2 from, Vec2 to, float width, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 0.01f) return;
        var line = area.AddChild("Line");
        line.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.Zero, Pivot = new Vec2(0f, 0.5f), AnchoredPosition = from, SizeDelta = new Vec2(length, width) });
        line.Add(new Image { Color = color, RaycastTarget = false });
        var degrees = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        if (MathF.Abs(degrees) > 0.001f) line.Transform.LocalRotation = Rotations.Euler(0f, 0f, degrees);
    }

    /// <summary>Joins the points in order; a run of equal heights is drawn as one line.</summary>
    public static void Polyline(SceneObject area, IReadOnlyList<Vec2> points, float width, Color color)
    {
        var start = 0;
        for (var i = 1; i < points.Count; i++)
        {
            var flatOn = i + 1 < points.Count && points[i].Y == points[start].Y && points[i + 1].Y == points[start].Y;
            if (flatOn) continue;
            Segment(area, points[start], points[i], width, color);
            start = i;
        }
    }
}
