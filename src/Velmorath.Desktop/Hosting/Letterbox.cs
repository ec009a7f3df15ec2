using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The game's 16:9 view inside a window of any size, centred with black bars, in window pixels
/// (origin top-left, y down, as the window reports them).
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = 16f / 9f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0));
        if (windowWidth > windowHeight * Aspect)
        {
            var w = Math.Min(windowWidth, (int)MathF.Round(windowHeight * Aspect));
            return new Letterbox((windowWidth - w) / 2, 0, w, windowHeight);
        }
        var h = Math.Min(windowHeight, (int)MathF.Round(windowWidth / Aspect));
        return new Letterbox(0, (windowHeight - h) / 2, windowWidth, h);
    }

    public Vec2 Size => new(Width, Height);

    /// <summary>A window pixel as a point of the view in the engine's convention: y up from the view's bottom-left.</summary>
    public Vec2 WindowToView(float x, float y) => new(x - X, Height - (y - Y));

    /// <summary>A rectangle of the engine's screen (view pixels, y up from the bottom-left) as drawn: y down from the view's top-left.</summary>
    public Rect ScreenToDrawing(Rect screen) => new(screen.X, Height - screen.YMax, screen.Width, screen.Height);
}
