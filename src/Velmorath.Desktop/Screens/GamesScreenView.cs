using System.Collections.Immutable;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using static Velmorath.Desktop.OverlayPaint;
using Color = Microsoft.Xna.Framework.Color;
using Rect = Velmorath.Engine.Rect;

namespace Velmorath.Desktop;

/// <summary>
/// Draws the open games-service screen over the view in the game's warm look: the game dimmed behind a
/// parchment panel framed in dark wood, a terracotta header, striped rows (scores with their dates;
/// achievements with their progress bars) and a close button. Everything comes from the canvas page's
/// plain pixel and the UI's typefaces, so it adds no texture to the frame.
/// </summary>
internal sealed class GamesScreenView
{
    /// <summary>The rank badges of the first three scores; the rest are plain.</summary>
    private static readonly ImmutableArray<Color> Podium = [Ochre, new(222, 196, 150), Copper];

    private readonly GamesScreen _screen;

    public GamesScreenView(GamesScreen screen) => _screen = screen;

    /// <summary>Draws the screen when it is open, into the batch of the view (view pixels, y down).</summary>
    public void Draw(SpriteBatch batch, UiFonts fonts, TextureStore textures, Letterbox view)
    {
        if (_screen.Shown is not { } shown) return;
        var pixel = textures.CanvasPixel;
        textures.DrawsText();
        var layout = GamesScreenLayout.For(view.Size, shown.Kind);
        var s = layout.Scale;
        var panel = layout.Panel;
        Panel(batch, pixel, panel, view, s);
        Fill(batch, pixel, layout.Header, Terracotta);
        Fill(batch, pixel, layout.Header with { Y = layout.Header.YMax - 4 * s, Height = 4 * s }, Wood);

        var title = fonts.Get(bold: true, 42 * s);
        Text(batch, title, shown.Title, new Vector2(panel.X + 32 * s, Middle(layout.Header, title) - 2 * s), Wood * 0.8f, offset: 2 * s);
        Text(batch, title, shown.Title, new Vector2(panel.X + 32 * s, Middle(layout.Header, title) - 2 * s), Cream);
        var small = fonts.Get(bold: false, 20 * s);
        var player = $"Signed in as {shown.Player}";
        Text(batch, small, player, new Vector2(panel.XMax - 32 * s - small.MeasureString(player).X, Middle(layout.Header, small)), Cream * 0.9f);

        if (shown.Rows.Count == 0) Text(batch, fonts.Get(bold: false, 26 * s), shown.EmptyText, new Vector2(layout.Body.X + 24 * s, layout.Row(0).Y + 24 * s), Faded);
        for (var i = 0; i < shown.Rows.Count; i++)
        {
            var row = layout.Row(i);
            if (i % 2 == 0) Fill(batch, pixel, Grow(row, -3 * s), Stripe);
            if (shown.Kind == GamesScreenKind.Leaderboard) DrawScore(batch, fonts, pixel, shown.Rows[i], i + 1, row, s);
            else DrawAchievement(batch, fonts, pixel, shown.Rows[i], row, s);
        }

        var button = layout.CloseButton;
        Button(batch, pixel, fonts.Get(bold: true, 26 * s), button, "Close", s);
        var hint = fonts.Get(bold: false, 17 * s);
        Text(batch, hint, "Esc", new Vector2(button.XMax + 14 * s, Middle(button, hint)), Faded);
    }

    private static void DrawScore(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, GamesScreenRow row, int rank, Rect at, float s)
    {
        var badge = new Rect(at.X + 16 * s, at.Center.Y - 20 * s, 40 * s, 40 * s);
        var onPodium = rank <= Podium.Length;
        Fill(batch, pixel, badge, onPodium ? Podium[rank - 1] : Rule);
        Frame(batch, pixel, badge, Wood, 2 * s);
        var rankFont = fonts.Get(bold: true, 22 * s);
        var number = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Ranks 1 and 3 sit on the darker ochre and copper; the pale second badge and the plain
        // ones need dark ink.
        Text(batch, rankFont, number, Centred(badge, rankFont, number), rank is 1 or 3 ? Cream : Ink);
        var score = fonts.Get(bold: true, 30 * s);
        Text(batch, score, row.Title, new Vector2(badge.XMax + 24 * s, Middle(at, score)), Ink);
        var date = fonts.Get(bold: false, 22 * s);
        Text(batch, date, row.Value, new Vector2(at.XMax - 20 * s - date.MeasureString(row.Value).X, Middle(at, date)), Faded);
    }

    private static void DrawAchievement(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, GamesScreenRow row, Rect at, float s)
    {
        var medal = new Rect(at.X + 16 * s, at.Center.Y - 24 * s, 48 * s, 48 * s);
        Fill(batch, pixel, Grow(medal, 3 * s), Wood);
        Fill(batch, pixel, medal, row.Completed ? Ochre : Track);
        // A promotion's chevrons on the medal.
        for (var k = 0; k < 2; k++) Chevron(batch, pixel, new Vector2(medal.Center.X, medal.Y + (25 + 13 * k) * s), 19 * s, 6 * s, row.Completed ? Cream : Faded * 0.6f);

        var titleFont = fonts.Get(bold: true, 26 * s);
        var detailFont = fonts.Get(bold: false, 18 * s);
        var left = medal.XMax + 22 * s;
        Text(batch, titleFont, row.Title, new Vector2(left, at.Y + 12 * s), Ink);
        Text(batch, detailFont, row.Detail, new Vector2(left, at.Y + 12 * s + titleFont.LineHeight), Faded);

        var bar = new Rect(at.XMax - 250 * s, at.Center.Y + 2 * s, 230 * s, 18 * s);
        Fill(batch, pixel, Grow(bar, 2 * s), Wood);
        Fill(batch, pixel, bar, Track);
        // The clamp keeps the fill inside its track: progress 0.4 fills 92 of 230 units, and 1.3
        // fills 230. The colour follows Completed, not Progress.
        if (row.Progress > 0f) Fill(batch, pixel, bar with { Width = bar.Width * Math.Clamp(row.Progress, 0f, 1f) }, row.Completed ? Olive : Ochre);
        var value = fonts.Get(bold: false, 18 * s);
        Text(batch, value, row.Value, new Vector2(bar.XMax - value.MeasureString(row.Value).X, bar.Y - 6 * s - value.LineHeight), row.Completed ? Olive : Faded);
    }

    /// <summary>A "V" with its point at <paramref name="tip"/>: two bars of <paramref name="thickness"/>, each <paramref name="arm"/> long.</summary>
    private static void Chevron(SpriteBatch batch, SpriteRegion pixel, Vector2 tip, float arm, float thickness, Color color)
    {
        const float slope = 0.6f;
        // The origin is in source pixels, at the middle of the left edge, so each bar turns about
        // the tip.
        var origin = new Vector2(0f, pixel.Source.Height / 2f);
        var scale = new Vector2(arm / pixel.Source.Width, thickness / pixel.Source.Height);
        // With y down, positive angles turn clockwise: this bar points up and left, the next up
        // and right. An arm of 19 reaches about 15.7 across and 10.7 up.
        batch.Draw(pixel.Texture, tip, pixel.Source, color, MathF.PI + slope, origin, scale, SpriteEffects.None, 0f);
        batch.Draw(pixel.Texture, tip, pixel.Source, color, -slope, origin, scale, SpriteEffects.None, 0f);
    }
}
