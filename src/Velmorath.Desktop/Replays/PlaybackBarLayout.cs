using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Where the playback's control bar lies in a view of a given size, in view pixels (y down), laid out for
/// 1280 × 720 and scaled with the view's height: a strip along the bottom with, left to right, the back button,
/// pause, the speeds, the seek slider and the time.
/// </summary>
internal readonly record struct PlaybackBarLayout(Rect Bar, Rect Back, Rect Pause, Rect[] Speeds, Rect Slider, Rect Time, float Scale)
{
    private const float ReferenceHeight = 720f;
    private const float BarHeight = 68f;
    private const float ButtonHeight = 46f;
    private const float Gap = 8f;
    private const float TimeWidth = 190f;

    public static PlaybackBarLayout For(Vec2 view)
    {
        var s = view.Y / ReferenceHeight;
        var bar = new Rect(0f, view.Y - BarHeight * s, view.X, BarHeight * s);
        var y = bar.Y + (bar.Height - ButtonHeight * s) / 2f;
        var x = 16f * s;
        Rect Next(float width)
        {
            var r = new Rect(x, y, width * s, ButtonHeight * s);
            x = r.XMax + Gap * s;
            return r;
        }
        var back = Next(96f);
        x += Gap * s;
        var pause = Next(56f);
        var speeds = PlaybackBar.Speeds.Select(_ => Next(66f)).ToArray();
        x += Gap * 2f * s;
        var time = new Rect(view.X - (TimeWidth + 16f) * s, y, TimeWidth * s, ButtonHeight * s);
        var slider = new Rect(x, y, time.X - Gap * 2f * s - x, ButtonHeight * s);
        return new PlaybackBarLayout(bar, back, pause, speeds, slider, time, s);
    }

    /// <summary>The recorded second a point of the slider stands for.</summary>
    public double SecondsAt(float x, double length) => length * Math.Clamp((x - Slider.X) / Slider.Width, 0f, 1f);
}
