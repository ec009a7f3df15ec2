namespace Velmorath.Desktop;

/// <summary>
/// The program's assets (art manifest, the start-up scene's parsed SVGs, fonts), whose loading starts
/// the moment the command line is read, so it overlaps opening the window.
/// </summary>
internal sealed record StartupAssets(string Root, ArtManifest Manifest, IReadOnlyList<string> SceneFolders, Task<SvgArt> Svg, Task<UiFonts> Fonts)
{
    public string ArtRoot => Path.Combine(Root, "art");

    public string IconFolder => Path.Combine(Root, "icon");

    /// <summary>Starts reading the assets under <paramref name="root"/>, and parsing the art of the scene the program opens in.</summary>
    public static StartupAssets Begin(string root, string scene)
    {
        var artRoot = Path.Combine(root, "art");
        var manifest = ArtManifest.Load(Path.Combine(artRoot, ArtManifest.FileName));
        var folders = SceneArt.Folders(scene);
        var entries = SceneArt.Entries(manifest, folders);
        var fontsDir = Path.Combine(root, "fonts");
        return new StartupAssets(root, manifest, folders, Task.Run(() => SvgArt.Parse(entries, artRoot)), Task.Run(() => new UiFonts(fontsDir)));
    }
}
