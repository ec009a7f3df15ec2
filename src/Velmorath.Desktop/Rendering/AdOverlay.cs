/*
 * Paints one advertisement over the frame through a SpriteBatch that is already begun. Draw first
 * lets Replace swap the poster if the advertisement has changed, then takes its boxes from
 * AdLayout and paints them back to front, so each step covers the one before. The boxes have y up;
 * Drawn and Label turn them into drawing coordinates through the Letterbox just before use. The
 * fonts must be bound to a page before the first Draw with an advertisement, as the title is
 * measured and written with them.
 */
using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Content;
using Velmorath.Engine;
using Color = Velmorath.Engine.Color;

namespace Velmorath.Desktop;

/// <summary>
/// Draws the advertisement on screen over the whole view: its poster, its title line across the top, the
/// close button and the countdown along the bottom. The poster is rasterised for the view when the
/// advertisement opens and let go when it closes.
/// </summary>
internal sealed class AdOverlay : IDisposable
{
    /// <summary>
    /// These colours are straight alpha; Fill and Label premultiply them at the moment of drawing.
    /// </summary>
    private static readonly Color Ink = new(0.16f, 0.09f, 0.05f, 0.78f);
    private static readonly Color Parchment = new(0.96f, 0.9f, 0.75f, 1f);
    private static readonly Color Brass = new(0.85f, 0.63f, 0.26f, 1f);
    private static readonly Color Wood = new(0.48f, 0.29f, 0.16f, 0.95f);
    private static readonly Color Faded = new(0.45f, 0.4f, 0.34f, 0.9f);

    private readonly GraphicsDevice _device;
    private readonly ArtManifest _manifest;
    private readonly string _artRoot;
    private readonly TextureStore _textures;
    private readonly UiFonts _fonts;
    private readonly Log _log;
    /// <summary>
    /// The advertisement that _poster was last made for. It is set even when no poster could be
    /// made, so a failed attempt is not repeated and logged at each frame.
    /// </summary>
    private ShownAd? _drawn;
    private Texture2D? _poster;

    public AdOverlay(GraphicsDevice device, StartupAssets assets, TextureStore textures, UiFonts fonts, Log log)
    {
        _device = device;
        _manifest = assets.Manifest;
        _artRoot = assets.ArtRoot;
        _textures = textures;
        _fonts = fonts;
        _log = log;
    }

    /// <summary>
    /// Draws <paramref name="ad"/>; null (no advertisement) lets the last poster go. <paramref name="loading"/> is the
    /// scene the game is on its way to, if any: an interstitial says what follows it.
    /// </summary>
    public void Draw(SpriteBatch batch, ShownAd? ad, Letterbox view, string? loading)
    {
        // This stands before the null return, because a null advertisement must still reach
        // Replace to release the old poster.
        if (ad != _drawn) Replace(ad, view);
        if (ad is null) return;
        var layout = AdLayout.For(view.Size);
        var u = layout.Unit;
        // An opaque ground hides the game even when there is no poster to lay over it.
        Fill(batch, view, layout.View, new Color(0.1f, 0.07f, 0.05f, 1f));
        if (_poster is not null)
        {
            batch.Draw(_poster, Drawn(view, layout.View), Microsoft.Xna.Framework.Color.White);
            _textures.Drawn.Add(_poster);
        }

        Fill(batch, view, layout.Tag, Ink);
        Label(batch, view, layout.Tag, "Advertisement", 18f * u, Brass, bold: true);

        // The title's plate is as wide as its line, within the title's room.
        var titleSize = 40f * u;
        // The plate leaves 45 design pixels on either side of the text, up to the title's full
        // room. In a 720-pixel-high view a 500-pixel line gets a 590-pixel plate, while an
        // 1100-pixel line stops at 1120. The label is centred on the full room, which shares the
        // plate's centre.
        var titleWidth = MathF.Min(layout.Title.Width, _fonts.Get(true, titleSize).MeasureString(ad.Poster.Title).X + 90f * u);
        Plate(batch, view, layout.Title with { X = layout.Title.Center.X - titleWidth / 2f, Width = titleWidth }, Ink, Brass, 3f * u);
        Label(batch, view, layout.Title, ad.Poster.Title, titleSize, Parchment, bold: true);

        var open = ad.CanClose;
        Plate(batch, view, layout.Close, open ? Wood : Faded, open ? Brass : Ink, 3f * u);
        Label(batch, view, layout.Close, CloseText(ad), 26f * u, Parchment, bold: true);

        var bar = layout.Countdown;
        Fill(batch, view, bar, Ink);
        // The filled part grows from the left with Progress: at 0.25, an 860-pixel bar is filled
        // for 215. The frame comes afterwards so that its edge stays unbroken over the fill.
        Fill(batch, view, bar with { Width = bar.Width * ad.Progress }, new Color(Brass.R, Brass.G, Brass.B, 0.6f));
        Frame(batch, view, bar, 2f * u, Brass);
        Label(batch, view, bar, CountdownText(ad, loading), 24f * u, Parchment, bold: false);
    }

    /// <summary>
    /// Only the poster is owned here; the device, fonts and texture store come from the caller and
    /// are left alone.
    /// </summary>
    public void Dispose() => _poster?.Dispose();

    /// <summary>
    /// A rewarded advertisement's wording follows Earned and not CanClose, so it reads "Close"
    /// until the reward is earned; the other kinds count down to CanClose.
    /// </summary>
    private static string CloseText(ShownAd ad) => ad.Kind switch
    {
        AdKind.Rewarded => ad.Earned ? "Collect  \u2715" : "Close  \u2715",
        _ => ad.CanClose ? "Skip  \u25b8" : $"Skip in {Seconds(ad)}",
    };

    /// <summary>
    /// The loading scene matters only for an advertisement without a reward that cannot be closed
    /// yet.
    /// </summary>
    internal static string CountdownText(ShownAd ad, string? loading) => ad.Kind switch
    {
        AdKind.Rewarded => ad.Earned ? "Reward earned: close the advertisement to collect it" : $"Watch to the end for your reward: {Seconds(ad)} s",
        _ => ad.CanClose ? "Skip it when you like" : FollowingLine(loading),
    };

    /// <summary>What an interstitial leads to, by the scene the game is loading under it.</summary>
    private static string FollowingLine(string? loading) => loading switch
    {
        ContentScenes.LevelSelection => "The level selection follows this advertisement",
        { } scene when ContentScenes.IsBattle(scene) => "Your next battle follows this advertisement",
        _ => "The game goes on after this advertisement",
    };

    /// <summary>Whole seconds left, counted up as a countdown shows them (4.2 s left reads 5).</summary>
    private static int Seconds(ShownAd ad) => (int)MathF.Ceiling(ad.Remaining);

    /// <summary>
    /// The old poster is released and the new advertisement recorded before anything can return
    /// early, so each early return leaves _poster null and Draw shows the plain ground. The poster
    /// is made once per advertisement; if the view changes size later, the same texture is
    /// stretched to it.
    /// </summary>
    private void Replace(ShownAd? ad, Letterbox view)
    {
        _poster?.Dispose();
        _poster = null;
        _drawn = ad;
        if (ad is null || view.Width <= 0) return;
        if (!_manifest.TryGet(ad.Poster.Art, out var entry))
        {
            _log.Warning($"no art for the advertisement's poster '{ad.Poster.Art}'");
            return;
        }
        var took = Stopwatch.StartNew();
        using var svg = SvgArt.Parse([entry], _artRoot);
        foreach (var error in svg.Errors) _log.Error(error);
        // The scale makes the poster as wide as the view: art 1280 wide in a 1920-pixel view is
        // rasterised at 1.5. The pattern accepts exactly one image, so a failed parse or
        // rasterisation ends here without a poster.
        if (svg.Rasterize(view.Width / entry.Size.X) is not [var image]) return;
        _poster = new Texture2D(_device, image.Width, image.Height, mipmap: false, SurfaceFormat.Color);
        _poster.SetData(image.Pixels);
        _log.Info($"advertisement poster '{entry.Key}' drawn at {image.Width}x{image.Height} in {took.Elapsed.TotalMilliseconds:F0} ms");
    }

    private void Fill(SpriteBatch batch, Letterbox view, Rect rect, Color color)
    {
        // A flat box is one plain pixel of the canvas page, stretched and tinted.
        var pixel = _textures.CanvasPixel;
        batch.Draw(pixel.Texture, Drawn(view, rect), pixel.Source, ColorConversion.Premultiplied(color));
    }

    private void Plate(SpriteBatch batch, Letterbox view, Rect rect, Color fill, Color edge, float width)
    {
        Fill(batch, view, rect, fill);
        Frame(batch, view, rect, width, edge);
    }

    /// <summary>
    /// The four edges lie inside the rectangle, so a frame never widens the box it surrounds.
    /// </summary>
    private void Frame(SpriteBatch batch, Letterbox view, Rect rect, float width, Color color)
    {
        Fill(batch, view, rect with { Height = width }, color);
        Fill(batch, view, rect with { Y = rect.YMax - width, Height = width }, color);
        Fill(batch, view, rect with { Width = width }, color);
        Fill(batch, view, rect with { X = rect.XMax - width, Width = width }, color);
    }

    /// <summary>Text centred in <paramref name="rect"/>, outlined so it reads over the poster.</summary>
    private void Label(SpriteBatch batch, Letterbox view, Rect rect, string text, float pixelSize, Color color, bool bold)
    {
        var font = _fonts.Get(bold, pixelSize);
        _textures.DrawsText();
        var drawn = view.ScreenToDrawing(rect);
        var size = font.MeasureString(text);
        // Centring uses the line height and not the height of the letters, so different texts sit
        // at the same level in equal boxes. Rounding puts the glyphs on whole pixels and keeps
        // them sharp.
        var at = new Vector2(MathF.Round(drawn.X + (drawn.Width - size.X) / 2f), MathF.Round(drawn.Y + (drawn.Height - font.LineHeight) / 2f));
        UiRenderer.DrawOutline(batch, font, text, at, pixelSize, color.A);
        batch.DrawString(font, text, at, ColorConversion.Premultiplied(color));
    }

    private static Rectangle Drawn(Letterbox view, Rect rect)
    {
        // Position and size are rounded separately, so the right edge can differ by a pixel from
        // the rounded true edge: X 10.4 with width 5.4 ends at 15, though 15.8 would round to 16.
        var r = view.ScreenToDrawing(rect);
        return new Rectangle((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
    }
}
