namespace Velmorath.Engine;

/// <summary>A rectangle in canvas units, in the layout model of the familiar engines' UI.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vec2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vec2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}

/// <summary>
/// Places a widget inside its parent's rectangle: anchors (0..1 of the parent), a pivot (0..1 of
/// itself), an anchored position of the pivot from the anchors, and a size added to the anchors' span.
/// </summary>
public sealed class RectTransform : Component
{
    public Vec2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vec2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vec2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vec2 AnchoredPosition { get; set; }

    public Vec2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle in canvas units (origin bottom-left of the canvas).</summary>
    public Rect GetCanvasRect()
    {
        var parent = ParentRect();
        var min = new Vec2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var max = new Vec2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = max - min + SizeDelta;
        var anchorPivot = min + (max - min) * Pivot;
        var pivotPoint = anchorPivot + AnchoredPosition;
        // A widget's own scale grows it about its pivot.
        var scale = Transform.LocalScale;
        var scaled = new Vec2(size.X * scale.X, size.Y * scale.Y);
        var origin = pivotPoint - scaled * Pivot;
        return new Rect(origin.X, origin.Y, scaled.X, scaled.Y);
    }

    /// <summary>The canvas this widget draws on, if any.</summary>
    public Canvas? Canvas => Object.GetInParent<Canvas>();

    private Rect ParentRect()
    {
        var parent = Object.Parent;
        if (parent is null) return new Rect(0, 0, 1280, 720);
        if (parent.Get<Canvas>() is { } canvas) return new Rect(0, 0, canvas.ReferenceResolution.X, canvas.ReferenceResolution.Y);
        if (parent.Get<RectTransform>() is { } rt) return rt.GetCanvasRect();
        return new Rect(0, 0, 1280, 720);
    }
}
