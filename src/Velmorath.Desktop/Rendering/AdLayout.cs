using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Where an advertisement's parts sit in a view, in view pixels with y up (as touches come), all inside the
/// posters' painted frame: a small "Advertisement" tag top left, the close button top right, the title
/// plate below them and the countdown bar along the bottom. Everything scales with the view's height,
/// from a 720-pixel design.
/// </summary>
internal readonly record struct AdLayout(Rect View, Rect Tag, Rect Close, Rect Title, Rect Countdown, float Unit)
{
    public static AdLayout For(Vec2 viewSize)
    {
        var (w, h) = (viewSize.X, viewSize.Y);
        var u = h / 720f;
        var margin = 48f * u;
        var tag = new Rect(margin, h - margin - 34f * u, 170f * u, 34f * u);
        var close = new Rect(w - margin - 180f * u, h - margin - 54f * u, 180f * u, 54f * u);
        var title = new Rect(w / 2f - 560f * u, h - 196f * u, 1120f * u, 72f * u);
        var countdown = new Rect(w / 2f - 430f * u, 58f * u, 860f * u, 50f * u);
        return new AdLayout(new Rect(0f, 0f, w, h), tag, close, title, countdown, u);
    }
}
