using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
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
    private static readonly Color Dim = new Color(20, 12, 6) * 0.6f;
    private static readonly Color Shadow = new Color(20, 12, 6) * 0.45f;
    private static readonly Color Wood = new(74, 46, 26);
    private static readonly Color Parchment = new(243, 226, 190);
    private static readonly Color Stripe = new(232, 208, 163);
    private static readonly Color Rule = new(196, 160, 106);
    private static readonly Color Terracotta = new(168, 72, 42);
    private static readonly Color Cream = new(255, 241, 214);
    private static readonly Color Ink = new(59, 36, 20);
    private static readonly Color Faded = new(118, 84, 52);
    private static readonly Color Ochre = new(201, 128, 44);
    private static readonly Color Olive = new(107, 132, 56);
    private static readonly Color Track = new(214, 188, 140);
    private static readonly Color Copper = new(166, 104, 60);

    /// <summary>The rank badges of the first three scores; the rest are plain.</summary>
    private static readonly Color[] Podium = [Ochre, new(222, 196, 150), Copper];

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
        Fill(batch, pixel, new Rect(0, 0, view.Width, view.Height), Dim);
        Fill(batch, pixel, panel with { X = panel.X + 10 * s, Y = panel.Y + 12 * s }, Shadow);
        Fill(batch, pixel, Grow(panel, 6 * s), Wood);
        Fill(batch, pixel, panel, Parchment);
        // The inner rule is the parchment's: the header is laid over it.
        Frame(batch, pixel, Grow(panel, -10 * s), Rule, 2 * s);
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
        Fill(batch, pixel, button with { Y = button.Y + 4 * s }, Wood);
        Fill(batch, pixel, button, Terracotta);
        Frame(batch, pixel, button, Wood, 3 * s);
        var label = fonts.Get(bold: true, 26 * s);
        Text(batch, label, "Close", Centred(button, label, "Close"), Cream);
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
        if (row.Progress > 0f) Fill(batch, pixel, bar with { Width = bar.Width * Math.Clamp(row.Progress, 0f, 1f) }, row.Completed ? Olive : Ochre);
        var value = fonts.Get(bold: false, 18 * s);
        Text(batch, value, row.Value, new Vector2(bar.XMax - value.MeasureString(row.Value).X, bar.Y - 6 * s - value.LineHeight), row.Completed ? Olive : Faded);
    }

    private static void Text(SpriteBatch batch, SpriteFontBase font, string text, Vector2 at, Color color, float offset = 0f) =>
        batch.DrawString(font, text, new Vector2(MathF.Round(at.X + offset), MathF.Round(at.Y + offset)), color);

    private static float Middle(Rect r, SpriteFontBase font) => r.Y + (r.Height - font.LineHeight) / 2f;

    private static Vector2 Centred(Rect r, SpriteFontBase font, string text) => new(r.Center.X - font.MeasureString(text).X / 2f, Middle(r, font));

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static void Fill(SpriteBatch batch, SpriteRegion pixel, Rect r, Color color) =>
        batch.Draw(pixel.Texture, new Rectangle((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height)), pixel.Source, color);

    /// <summary>A "V" with its point at <paramref name="tip"/>: two bars of <paramref name="thickness"/>, each <paramref name="arm"/> long.</summary>
    private static void Chevron(SpriteBatch batch, SpriteRegion pixel, Vector2 tip, float arm, float thickness, Color color)
    {
        const float slope = 0.6f;
        var origin = new Vector2(0f, pixel.Source.Height / 2f);
        var scale = new Vector2(arm / pixel.Source.Width, thickness / pixel.Source.Height);
        batch.Draw(pixel.Texture, tip, pixel.Source, color, MathF.PI + slope, origin, scale, SpriteEffects.None, 0f);
        batch.Draw(pixel.Texture, tip, pixel.Source, color, -slope, origin, scale, SpriteEffects.None, 0f);
    }

    private static void Frame(SpriteBatch batch, SpriteRegion pixel, Rect r, Color color, float width)
    {
        Fill(batch, pixel, r with { Height = width }, color);
        Fill(batch, pixel, r with { Y = r.YMax - width, Height = width }, color);
        Fill(batch, pixel, r with { Width = width }, color);
        Fill(batch, pixel, r with { X = r.XMax - width, Width = width }, color);
    }
}
