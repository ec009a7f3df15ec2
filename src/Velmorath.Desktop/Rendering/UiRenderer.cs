/*
 * Walks each canvas's object tree and draws its images and texts into a SpriteBatch that is
 * already begun. Draw keeps the view and the current canvas's fit in fields, and Drawn reads both
 * to turn a RectTransform's rectangle into drawing pixels, so the private drawing steps are valid
 * only while Draw runs. DrawTree hands each live component to DrawImage or DrawText and then goes
 * down into the children. DrawImage takes one of three paths: tiled, turned, or plain with an
 * optional fill. DrawOutline keeps no state and also serves the advertisement overlay.
 */
using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Draws the canvases over the world, each in tree order (a parent under its children): images, filled
/// images and text, with buttons darker while pressed and greyed while not interactable. A radial fill
/// is shown as a vertical one. An image turned about z (a clock's hand) is drawn turned about its pivot.
/// </summary>
internal sealed class UiRenderer
{
    /// <summary>
    /// Multiplies red, green and blue of a pressed button and leaves its alpha as it was.
    /// </summary>
    private const float PressedShade = 0.72f;

    private readonly TextureStore _textures;
    private readonly UiFonts _fonts;

    /// <summary>Each wrapping label's lines, kept while its text, width and font stay: wrapping measures every letter.</summary>
    private readonly ConditionalWeakTable<Text, WrappedLines> _wrapped = new();
    private Letterbox _view;
    /// <summary>
    /// Replaced for each canvas, since canvases in the same view can be fitted at different scales.
    /// </summary>
    private CanvasFit _fit;

    public UiRenderer(TextureStore textures, UiFonts fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>Draws the live canvases back to front, each fitted to the view as its presses are.</summary>
    public void Draw(SpriteBatch batch, EventSystem events, Letterbox view)
    {
        _view = view;
        var canvases = events.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            _fit = canvas.FitTo(view.Size);
            DrawTree(batch, canvas.Object, isRoot: true);
        }
    }

    private void DrawTree(SpriteBatch batch, SceneObject obj, bool isRoot)
    {
        // Returning here leaves out the whole subtree, not just this object.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        // A nested canvas is drawn in its own turn.
        if (!isRoot && obj.Get<Canvas>() is not null) return;
        // An object without a RectTransform draws nothing itself, but its children are still
        // visited.
        if (obj.Get<RectTransform>() is { } rt)
        {
            var components = obj.Components;
            // Components are drawn in list order, so an Image listed before a Text on the same
            // object lies under it.
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image { IsActiveAndEnabled: true } image:
                        DrawImage(batch, image, rt);
                        break;
                    case Text { IsActiveAndEnabled: true } text when text.Value.Length > 0:
                        DrawText(batch, text, rt);
                        break;
                }
            }
        }
        var children = obj.Transform.Children;
        // Children come after their parent and in list order, so a later sibling covers an earlier
        // one.
        for (var i = 0; i < children.Count; i++) DrawTree(batch, children[i].Object, isRoot: false);
    }

    private void DrawImage(SpriteBatch batch, Image image, RectTransform rt)
    {
        var rect = Drawn(rt);
        SpriteRegion region;
        // An image without a sprite becomes a flat box of its colour; one whose sprite the store
        // cannot supply is left out.
        if (image.Sprite is null) region = _textures.CanvasPixel;
        else if (!_textures.TryGet(image.Sprite.Key, world: false, out region)) return;
        // Tiling is settled first, so a tiled image takes no account of PreserveAspect, rotation
        // or fill.
        if (image.Tiled && image.Sprite is { } tile)
        {
            DrawTiles(batch, region, rect, tile.Size.X / tile.Size.Y, ButtonTint(image.Object.Get<Button>(), image.Color));
            return;
        }
        if (image.PreserveAspect && image.Sprite is { } s) rect = Fit(rect, s.Size.X / s.Size.Y);
        // A turned image is drawn whole, whatever its fill, and only the z angle of its rotation
        // counts.
        if (!rt.Transform.LocalRotation.IsIdentity)
        {
            DrawTurned(batch, region, rect, rt.Pivot, Rotations.ToEuler(rt.Transform.LocalRotation).Z, ButtonTint(image.Object.Get<Button>(), image.Color));
            return;
        }

        // FillAmount counts only when a fill method is set.
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        var horizontal = image.FillMethod == FillMethod.Horizontal;
        // Horizontal fills from the left; vertical (and radial) from the bottom.
        var shown = horizontal
            ? new Rect(rect.X, rect.Y, rect.Width * fill, rect.Height)
            : new Rect(rect.X, rect.Y + rect.Height * (1f - fill), rect.Width, rect.Height * fill);
        var (x, y, w, h) = (region.Source.X, region.Source.Y, region.Source.Width, region.Source.Height);
        // The sprite is cut by the same share as the rectangle, so a fill uncovers the picture
        // instead of squeezing it. With a vertical fill of 0.25, a rectangle 200 high shows its
        // lowest 50 pixels, and a 64-row sprite gives its rows from 48 on, 16 of them. At least
        // one texel is kept because the scale below divides by the source's size.
        var source = image.Sprite is null ? region.Source : horizontal
            ? new Rectangle(x, y, Math.Max(1, (int)MathF.Round(w * fill)), h)
            : new Rectangle(x, y + (int)MathF.Round(h * (1f - fill)), w, Math.Max(1, (int)MathF.Round(h * fill)));

        var color = ButtonTint(image.Object.Get<Button>(), image.Color);
        batch.Draw(region.Texture, new Vector2(shown.X, shown.Y), source, ColorConversion.Premultiplied(color), 0f, Vector2.Zero,
            new Vector2(shown.Width / source.Width, shown.Height / source.Height), SpriteEffects.None, 0f);
    }

    /// <summary>Turned by <paramref name="degrees"/> counter-clockwise about the pivot; the drawing's y runs down, so the batch turns the other way.</summary>
    private static void DrawTurned(SpriteBatch batch, SpriteRegion region, Rect rect, Vec2 pivot, float degrees, Engine.Color color)
    {
        var source = region.Source;
        // The pivot's y counts up from the bottom while the drawing's y runs down: a pivot of
        // (0.5, 0) lands in the middle of the rectangle's lower edge.
        var at = new Vector2(rect.X + pivot.X * rect.Width, rect.Y + (1f - pivot.Y) * rect.Height);
        WorldRenderer.Draw(batch, region, at, pivot, false, -degrees * (MathF.PI / 180f),
            new Vector2(rect.Width / source.Width, rect.Height / source.Height), ColorConversion.Premultiplied(color));
    }

    /// <summary>
    /// Repeats the sprite from left to right, each copy as high as the rectangle. With an aspect of
    /// 1, a 250 by 100 rectangle gets copies at 0, 100 and 200, the last one cut to half.
    /// </summary>
    private static void DrawTiles(SpriteBatch batch, SpriteRegion region, Rect rect, float aspect, Engine.Color color)
    {
        var tileWidth = rect.Height * aspect;
        // Without a positive width the loop below would never move forward.
        if (tileWidth <= 0f) return;
        var tint = ColorConversion.Premultiplied(color);
        var source = region.Source;
        // The small margin keeps float rounding from adding a sliver of a copy at the right edge.
        for (var x = 0f; x < rect.Width - 0.01f; x += tileWidth)
        {
            // The last copy shows only as much of the sprite as the rectangle has room for.
            var part = Math.Min(1f, (rect.Width - x) / tileWidth);
            var shown = source with { Width = Math.Max(1, (int)MathF.Round(source.Width * part)) };
            // Dividing by the rounded source width makes the copy fill its exact share of the
            // rectangle, even where the cut fell between texels.
            batch.Draw(region.Texture, new Vector2(rect.X + x, rect.Y), shown, tint, 0f, Vector2.Zero,
                new Vector2(tileWidth * part / shown.Width, rect.Height / shown.Height), SpriteEffects.None, 0f);
        }
    }

    private void DrawText(SpriteBatch batch, Text text, RectTransform rt)
    {
        var rect = Drawn(rt);
        // FontSize is in canvas units, so the fit's scale turns it into pixels; Get then rounds it
        // to a whole size.
        var pixelSize = text.FontSize * _fit.Scale;
        var font = _fonts.Get(text.Outline, pixelSize);
        _textures.DrawsText();
        var value = text.Wrap ? Wrapped(text, rect.Width, font) : text.Value;
        var measured = font.MeasureString(value);
        var x = text.Alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.XMax - measured.X,
            _ => rect.X + (rect.Width - measured.X) / 2f,
        };
        // Wrapped text starts at the top of its rectangle; other text is centred by the height of
        // one line.
        var y = text.Wrap ? rect.Y : rect.Y + (rect.Height - font.LineHeight) / 2f;
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        if (text.Outline) DrawOutline(batch, font, value, at, pixelSize, text.Color.A);
        batch.DrawString(font, value, at, ColorConversion.Premultiplied(text.Color));
    }

    private string Wrapped(Text text, float width, SpriteFontBase font)
    {
        // Width and font are compared as well as the text, because both can change with the view's
        // size and either one moves the breaks.
        if (_wrapped.TryGetValue(text, out var kept) && kept.Value == text.Value && kept.Width == width && kept.Font == font) return kept.Lines;
        var lines = TextWrap.Lines(text.Value, width, s => font.MeasureString(s).X);
        _wrapped.AddOrUpdate(text, new WrappedLines(text.Value, width, font, lines));
        return lines;
    }

    private sealed record WrappedLines(string Value, float Width, SpriteFontBase Font, string Lines);

    /// <summary>The dark rim that keeps outlined text readable over art, drawn before the text itself.</summary>
    public static void DrawOutline(SpriteBatch batch, SpriteFontBase font, string value, Vector2 at, float pixelSize, float alpha)
    {
        // The rim takes its alpha from the text, so the two fade together.
        var shadow = ColorConversion.Premultiplied(new Engine.Color(0.16f, 0.09f, 0.05f, 0.85f * alpha));
        // The rim grows with the text but stays at least one pixel: 24-pixel text gets 1, 48-pixel
        // text gets 2.
        var d = MathF.Max(1f, MathF.Round(pixelSize / 24f));
        // Eight copies surround the text; the middle one is left out because the text itself goes
        // there.
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) batch.DrawString(font, value, at + new Vector2(dx * d, dy * d), shadow);
    }

    private Rect Drawn(RectTransform rt) => _view.ScreenToDrawing(_fit.ToScreen(rt.GetCanvasRect()));

    /// <summary>
    /// Only a Button on the image's own object tints it, and DrawText does not come through here,
    /// so a button's label keeps its colour. Not being interactable is checked first and wins over
    /// being pressed.
    /// </summary>
    private static Engine.Color ButtonTint(Button? button, Engine.Color color)
    {
        if (button is null) return color;
        if (!button.Interactable)
        {
            // The weights give the colour's perceived brightness. Opaque pure red becomes a grey
            // of 0.3 × 0.85 = 0.255 at alpha 0.6.
            var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            return new Engine.Color(grey * 0.85f, grey * 0.85f, grey * 0.85f, color.A * 0.6f);
        }
        return button.IsPressed ? new Engine.Color(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A) : color;
    }

    /// <summary>
    /// Gives the largest rectangle of this aspect, width over height, centred inside r: 200 by 100
    /// at aspect 1 becomes 100 by 100, moved 50 to the right.
    /// </summary>
    private static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }
}
