namespace Velmorath.Engine;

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

    /// <summary>The rectangle in canvas units (origin bottom-left of the canvas); a canvas's own object spans the whole canvas.</summary>
    public Rect GetCanvasRect()
    {
        if (Object.Get<Canvas>() is { } own) return own.Bounds;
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

    /// <summary>The nearest ancestor's rectangle; plain grouping objects in between are passed through.</summary>
    private Rect ParentRect()
    {
        for (var p = Object.Parent; p is not null; p = p.Parent)
        {
            if (p.Get<Canvas>() is { } canvas) return canvas.Bounds;
            if (p.Get<RectTransform>() is { } rt) return rt.GetCanvasRect();
        }
        var size = Canvas.DefaultReferenceResolution;
        return new Rect(0, 0, size.X, size.Y);
    }
}
