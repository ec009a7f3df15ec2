namespace Velmorath.Engine;

/// <summary>
/// How a canvas sits on a screen: its canvas units times <see cref="Scale"/>, moved by
/// <see cref="Offset"/> pixels. Drawing and hit tests both go through this one mapping.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vec2 Offset)
{
    /// <summary>The whole reference resolution scaled uniformly to fit the screen, centred (bars on the spare sides).</summary>
    public static CanvasFit Of(Vec2 referenceResolution, Vec2 screenSize)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
            return new CanvasFit(1f, Vec2.Zero);
        var scale = Math.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);
        return new CanvasFit(scale, (screenSize - referenceResolution * scale) / 2f);
    }

    public Vec2 ToScreen(Vec2 canvasPoint) => canvasPoint * Scale + Offset;

    public Rect ToScreen(Rect canvasRect) =>
        new(canvasRect.X * Scale + Offset.X, canvasRect.Y * Scale + Offset.Y, canvasRect.Width * Scale, canvasRect.Height * Scale);

    public Vec2 ToCanvas(Vec2 screenPoint) => (screenPoint - Offset) / Scale;
}
