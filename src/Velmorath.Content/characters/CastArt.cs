using System.Text.Json;
using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Sprites of the cast by art key, from the art manifest in the repository's assets. A stand-in until the
/// shared art catalogue is in: everything here reaches the art through <see cref="Art"/> alone.
/// </summary>
internal static class CastArt
{
    private static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(Load);

    public static Sprite Art(string key) =>
        Sprites.Value.TryGetValue(key, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite '{key}' in the art manifest.");

    private static Dictionary<string, Sprite> Load()
    {
        using var stream = File.OpenRead(FindManifest());
        using var doc = JsonDocument.Parse(stream);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var e in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var size = e.GetProperty("size");
            var pivot = e.GetProperty("pivot");
            var key = e.GetProperty("key").GetString()!;
            sprites[key] = new Sprite(key, new Vec2(size[0].GetSingle(), size[1].GetSingle()), new Vec2(pivot[0].GetSingle(), pivot[1].GetSingle()));
        }
        return sprites;
    }

    // Programs and tests run from build folders inside the repository, so the assets are found above them.
    private static string FindManifest()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "art", "manifest.json");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("assets/art/manifest.json was not found above " + AppContext.BaseDirectory);
    }
}
