using FontStashSharp;

namespace Velmorath.Desktop;

/// <summary>The UI's typefaces (DejaVu Sans, shipped in assets/fonts): regular, and bold for outlined text over art.</summary>
internal sealed class UiFonts : IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    public UiFonts(string fontsDir)
    {
        _regular = Load(Path.Combine(fontsDir, "DejaVuSans.ttf"));
        _bold = Load(Path.Combine(fontsDir, "DejaVuSans-Bold.ttf"));
    }

    /// <summary>The font at a whole pixel size (glyph atlases are kept per size).</summary>
    public SpriteFontBase Get(bool bold, float pixelSize) => (bold ? _bold : _regular).GetFont(MathF.Max(1f, MathF.Round(pixelSize)));

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private static FontSystem Load(string path)
    {
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }
}
