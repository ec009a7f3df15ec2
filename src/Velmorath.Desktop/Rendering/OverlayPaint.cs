using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Rect = Velmorath.Engine.Rect;

namespace Velmorath.Desktop;

/// <summary>
/// The warm look of the screens the program draws over the game (the games service's, the replays'): their
/// colours, and boxes and text drawn from the canvas page's plain pixel and the UI's typefaces, so they add no
/// texture to the frame.
/// </summary>
internal static class OverlayPaint
{
    public static readonly Color Dim = new Color(20, 12, 6) * 0.6f;
    public static readonly Color Shadow = new Color(20, 12, 6) * 0.45f;
    public static readonly Color Wood = new(74, 46, 26);
    public static readonly Color Parchment = new(243, 226, 190);
    public static readonly Color Stripe = new(232, 208, 163);
    public static readonly Color Rule = new(196, 160, 106);
    public static readonly Color Terracotta = new(168, 72, 42);
    public static readonly Color Cream = new(255, 241, 214);
    public static readonly Color Ink = new(59, 36, 20);
    public static readonly Color Faded = new(118, 84, 52);
    public static readonly Color Ochre = new(201, 128, 44);
    public static readonly Color Olive = new(107, 132, 56);
    public static readonly Color Track = new(214, 188, 140);
    public static readonly Color Copper = new(166, 104, 60);

    public static void Text(SpriteBatch batch, SpriteFontBase font, string text, Vector2 at, Color color, float offset = 0f) =>
        batch.DrawString(font, text, new Vector2(MathF.Round(at.X + offset), MathF.Round(at.Y + offset)), color);

    public static float Middle(Rect r, SpriteFontBase font) => r.Y + (r.Height - font.LineHeight) / 2f;

    public static Vector2 Centred(Rect r, SpriteFontBase font, string text) => new(r.Center.X - font.MeasureString(text).X / 2f, Middle(r, font));

    public static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static void Fill(SpriteBatch batch, SpriteRegion pixel, Rect r, Color color) =>
        batch.Draw(pixel.Texture, new Rectangle((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height)), pixel.Source, color);

    public static void Frame(SpriteBatch batch, SpriteRegion pixel, Rect r, Color color, float width)
    {
        Fill(batch, pixel, r with { Height = width }, color);
        Fill(batch, pixel, r with { Y = r.YMax - width, Height = width }, color);
        Fill(batch, pixel, r with { Width = width }, color);
        Fill(batch, pixel, r with { X = r.XMax - width, Width = width }, color);
    }

    /// <summary>A parchment panel framed in dark wood over the dimmed game, as every such screen has.</summary>
    public static void Panel(SpriteBatch batch, SpriteRegion pixel, Rect panel, Letterbox view, float s)
    {
        Fill(batch, pixel, new Rect(0, 0, view.Width, view.Height), Dim);
        Fill(batch, pixel, panel with { X = panel.X + 10 * s, Y = panel.Y + 12 * s }, Shadow);
        Fill(batch, pixel, Grow(panel, 6 * s), Wood);
        Fill(batch, pixel, panel, Parchment);
        // The inner rule is the parchment's: a header is laid over it.
        Frame(batch, pixel, Grow(panel, -10 * s), Rule, 2 * s);
    }

    /// <summary>A button of <paramref name="fill"/> (terracotta unless said) on a wooden edge, its label centred.</summary>
    public static void Button(SpriteBatch batch, SpriteRegion pixel, SpriteFontBase font, Rect button, string label, float s, Color? fill = null)
    {
        Fill(batch, pixel, button with { Y = button.Y + 4 * s }, Wood);
        Fill(batch, pixel, button, fill ?? Terracotta);
        Frame(batch, pixel, button, Wood, 3 * s);
        Text(batch, font, label, Centred(button, font, label), Cream);
    }
}
