namespace Velmorath.Desktop;

/// <summary>
/// The program's assets (art manifest, parsed SVGs, fonts), whose loading starts the moment the
/// command line is read, so it overlaps opening the window.
/// </summary>
internal sealed record StartupAssets(string Root, ArtManifest Manifest, Task<SvgArt> Svg, Task<UiFonts> Fonts)
{
    public static StartupAssets Begin(string root)
    {
        var artRoot = Path.Combine(root, "art");
        var manifest = ArtManifest.Load(Path.Combine(artRoot, ArtManifest.FileName));
        var fontsDir = Path.Combine(root, "fonts");
        return new StartupAssets(root, manifest, SvgArt.ParseAsync(manifest, artRoot), Task.Run(() => new UiFonts(fontsDir)));
    }
}
