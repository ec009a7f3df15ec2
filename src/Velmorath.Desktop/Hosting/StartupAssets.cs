namespace Velmorath.Desktop;

/// <summary>
/// The program's assets (art manifest, the start-up scene's art, fonts), whose loading starts the moment
/// the command line is read, so it overlaps opening the window.
/// </summary>
internal sealed record StartupAssets(string Root, ArtManifest Manifest, CacheFile Cache, ArtMaker Art, Task<UiFonts> Fonts)
{
    private Task<MadeArt>? _firstArt;

    /// <summary>The process exit code when the program's assets are not beside it.</summary>
    public const int MissingExitCode = 5;

    public string ArtRoot => Path.Combine(Root, "art");

    /// <summary>
    /// What of the assets under <paramref name="root"/> the program cannot start without and does not find,
    /// as one sentence, or null when all of it is there: a program copied without its assets folder says so.
    /// </summary>
    public static string? Missing(string root)
    {
        if (!Directory.Exists(root)) return $"the program's assets folder {root} is missing; it belongs beside the program";
        string[] needed = [Path.Combine(root, "art", ArtManifest.FileName), Path.Combine(root, "fonts", UiFonts.RegularFile), Path.Combine(root, "fonts", UiFonts.BoldFile)];
        return needed.FirstOrDefault(file => !File.Exists(file)) is { } file ? $"the program's assets are incomplete: {file} is missing" : null;
    }

    public string IconFolder => Path.Combine(Root, "icon");

    /// <summary>The start-up scene's art, handed over once: kept here, it would hold its pages' bytes for good.</summary>
    public Task<MadeArt> TakeFirstArt() => Interlocked.Exchange(ref _firstArt, null) ?? throw new InvalidOperationException("the start-up art was taken already");

    /// <summary>
    /// Starts reading the assets under <paramref name="root"/>, and making the art of the scene the program
    /// opens in for a window of the size it opens at (read from <paramref name="cache"/> when kept there).
    /// </summary>
    public static StartupAssets Begin(string root, string scene, CacheFile cache)
    {
        var artRoot = Path.Combine(root, "art");
        var manifest = ArtManifest.Load(Path.Combine(artRoot, ArtManifest.FileName));
        var art = new ArtMaker(manifest, artRoot, new AtlasCache(cache));
        var first = Task.Run(() => art.Make(ArtSet.For(scene, ArtLoader.ArtHeight(VelmorathGame.DefaultHeight))));
        var fontsDir = Path.Combine(root, "fonts");
        return new StartupAssets(root, manifest, cache, art, Task.Run(() => new UiFonts(fontsDir))) { _firstArt = first };
    }
}
