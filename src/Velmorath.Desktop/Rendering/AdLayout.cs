using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Where an advertisement's parts sit in a view, in view pixels with y up (as touches come): the close
/// button in the top-right corner, the title band across the top and the countdown along the bottom.
/// Everything scales with the view's height, from a 720-pixel design.
/// </summary>
internal readonly record struct AdLayout(Rect View, Rect Close, Rect Title, Rect Countdown, float Unit)
{
    public static AdLayout For(Vec2 viewSize)
    {
        var u = viewSize.Y / 720f;
        var margin = 24f * u;
        var close = new Rect(viewSize.X - margin - 176f * u, viewSize.Y - margin - 56f * u, 176f * u, 56f * u);
        var title = new Rect(0f, viewSize.Y - 150f * u, viewSize.X, 70f * u);
        var countdown = new Rect(margin, margin, viewSize.X - 2f * margin, 52f * u);
        return new AdLayout(new Rect(0f, 0f, viewSize.X, viewSize.Y), close, title, countdown, u);
    }
}
