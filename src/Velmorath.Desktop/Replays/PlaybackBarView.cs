using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Game.Replays;
using static Velmorath.Desktop.OverlayPaint;
using Rect = Velmorath.Engine.Rect;

namespace Velmorath.Desktop;

/// <summary>
/// Draws the playback's control bar along the bottom of the view, and while a seek runs the loading screen over
/// the whole view: the battle is being played again up to the chosen moment, and what it shows meanwhile is no
/// moment of the playback.
/// </summary>
internal static class PlaybackBarView
{
    /// <summary>A speed not chosen: the bar's wood a shade lighter.</summary>
    private static readonly Color Unlit = new(112, 74, 46);

    public static void Draw(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, Letterbox view, PlaybackBar bar)
    {
        var control = bar.Control;
        var layout = PlaybackBarLayout.For(view.Size);
        var s = layout.Scale;
        if (control.SeekTarget is { } target) DrawSeeking(batch, fonts, pixel, view, s, (double)control.Frame / target);

        Fill(batch, pixel, layout.Bar, Wood * 0.92f);
        Fill(batch, pixel, layout.Bar with { Height = 3 * s }, Ochre);
        var label = fonts.Get(bold: true, 22 * s);
        Button(batch, pixel, label, layout.Back, "Back", s);
        Button(batch, pixel, label, layout.Pause, "", s);
        DrawPauseMark(batch, pixel, layout.Pause, s, control.Paused);
        for (var i = 0; i < PlaybackBar.Speeds.Length; i++)
            Button(batch, pixel, label, layout.Speeds[i], SpeedText(PlaybackBar.Speeds[i]), s, PlaybackBar.Speeds[i] == control.Speed ? Ochre : Unlit);

        var track = new Rect(layout.Slider.X, layout.Slider.Center.Y - 5 * s, layout.Slider.Width, 10 * s);
        var at = bar.Held ?? control.Seconds;
        var part = control.Length > 0 ? (float)(at / control.Length) : 0f;
        Fill(batch, pixel, Grow(track, 2 * s), Ink);
        Fill(batch, pixel, track, Track);
        Fill(batch, pixel, track with { Width = track.Width * part }, Ochre);
        var knob = new Rect(track.X + track.Width * part - 9 * s, layout.Slider.Center.Y - 15 * s, 18 * s, 30 * s);
        Fill(batch, pixel, Grow(knob, 2 * s), Ink);
        Fill(batch, pixel, knob, Cream);

        var time = fonts.Get(bold: false, 22 * s);
        var text = bar.TimeText;
        Text(batch, time, text, new Vector2(layout.Time.XMax - time.MeasureString(text).X, Middle(layout.Time, time)), Cream);
    }

    /// <summary>The bar's time line at <paramref name="seconds"/>: the speed first when no button shows it.</summary>
    public static string TimeLine(double seconds, PlaybackControl control)
    {
        var speed = PlaybackBar.Speeds.Contains(control.Speed) ? "" : $"{SpeedText(control.Speed)}  ";
        return $"{speed}{Clock(seconds)} / {Clock(control.Length)}";
    }

    /// <summary>mm:ss, whole seconds down.</summary>
    public static string Clock(double seconds)
    {
        var whole = (int)Math.Floor(Math.Max(0, seconds));
        return $"{whole / 60:D2}:{whole % 60:D2}";
    }

    public static string SpeedText(float speed) => speed.ToString("0.##", CultureInfo.InvariantCulture) + "×";

    private static void DrawSeeking(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, Letterbox view, float s, double done)
    {
        Fill(batch, pixel, new Rect(0, 0, view.Width, view.Height), Ink);
        var font = fonts.Get(bold: true, 40 * s);
        const string loading = "Loading...";
        var centre = new Rect(0, view.Height / 2f - 60 * s, view.Width, 60 * s);
        Text(batch, font, loading, Centred(centre, font, loading), Cream);
        var track = new Rect(view.Width / 2f - 200 * s, view.Height / 2f + 20 * s, 400 * s, 14 * s);
        Fill(batch, pixel, Grow(track, 2 * s), Wood);
        Fill(batch, pixel, track, Track);
        Fill(batch, pixel, track with { Width = track.Width * (float)Math.Clamp(done, 0, 1) }, Ochre);
    }

    /// <summary>Two bars while playing (press to pause), a triangle of bars while paused (press to play).</summary>
    private static void DrawPauseMark(SpriteBatch batch, SpriteRegion pixel, Rect button, float s, bool paused)
    {
        var c = button.Center;
        if (!paused)
        {
            Fill(batch, pixel, new Rect(c.X - 10 * s, c.Y - 12 * s, 7 * s, 24 * s), Cream);
            Fill(batch, pixel, new Rect(c.X + 3 * s, c.Y - 12 * s, 7 * s, 24 * s), Cream);
            return;
        }
        // A right-pointing triangle drawn as columns narrowing towards its tip.
        for (var i = 0; i < 10; i++)
        {
            var h = 24 * s * (10 - i) / 10f;
            Fill(batch, pixel, new Rect(c.X - 8 * s + i * 2 * s, c.Y - h / 2f, 2 * s + 0.5f, h), Cream);
        }
    }
}
