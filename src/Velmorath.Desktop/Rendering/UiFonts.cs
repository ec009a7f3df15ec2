using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The UI's typefaces (DejaVu Sans, shipped in assets/fonts): regular, and bold for outlined text over art.
/// Their glyphs are drawn into the canvas atlas page, below its sprites (each typeface its own band of
/// rows), so text and the canvases' art come from one texture and draw in one batch.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>Rows of the canvas page kept for each typeface's glyphs.</summary>
    public const int BandRows = 128;

    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly byte[] _regularTtf;
    private readonly byte[] _boldTtf;
    private FontSystem? _regular;
    private FontSystem? _bold;

    public UiFonts(string fontsDir)
    {
        _regularTtf = File.ReadAllBytes(Path.Combine(fontsDir, RegularFile));
        _boldTtf = File.ReadAllBytes(Path.Combine(fontsDir, BoldFile));
    }

    /// <summary>Starts both typefaces afresh on <paramref name="page"/>, glyphs going in the rows from <paramref name="top"/> down.</summary>
    public void Bind(Texture2D page, int top, Log log)
    {
        Dispose();
        _regular = Load(_regularTtf, "regular", page, top, log);
        _bold = Load(_boldTtf, "bold", page, top + BandRows, log);
    }

    /// <summary>The font at a whole pixel size (glyphs are kept per size).</summary>
    public SpriteFontBase Get(bool bold, float pixelSize) =>
        (bold ? _bold : _regular)!.GetFont(MathF.Max(1f, MathF.Round(pixelSize)));

    public void Dispose()
    {
        _regular?.Dispose();
        _bold?.Dispose();
    }

    private static FontSystem Load(byte[] ttf, string name, Texture2D page, int top, Log log)
    {
        // The typeface sees the page down to the end of its band, with everything above the band in use.
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = page.Width,
            TextureHeight = top + BandRows,
            ExistingTexture = page,
            ExistingTextureUsedSpace = new Rectangle(0, 0, page.Width, top),
        });
        system.CurrentAtlasFull += (_, _) => log.Warning($"the {name} glyphs outgrew their rows of the canvas page; more text now draws from a texture of its own");
        system.AddFont(ttf);
        return system;
    }
}
