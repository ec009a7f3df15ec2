using System.Text.Json;
using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The sprites of the art manifest by key, with their world size and pivot. The manifest is embedded in
/// this assembly, so scenes build the same way headless and in the program.
/// </summary>
public sealed class ArtCatalog
{
    private const string ResourceName = "manifest.json";

    private static readonly Lazy<ArtCatalog> EmbeddedCatalog = new(LoadEmbedded);

    private readonly Dictionary<string, Sprite> _byKey;

    private ArtCatalog(Dictionary<string, Sprite> byKey) => _byKey = byKey;

    /// <summary>The manifest shipped with the game.</summary>
    public static ArtCatalog Embedded => EmbeddedCatalog.Value;

    /// <summary>The sprite of <paramref name="key"/>; a key the manifest lacks is a content bug and fails the build of its scene.</summary>
    public Sprite Sprite(string key) =>
        _byKey.TryGetValue(key, out var sprite) ? sprite : throw new KeyNotFoundException($"The art manifest has no sprite '{key}'.");

    public static ArtCatalog Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var byKey = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var key = entry.GetProperty("key").GetString() ?? throw new FormatException("A sprite of the art manifest has no key.");
            var size = Pair(entry.GetProperty("size"));
            // The manifest leaves the pivot out for centred sprites.
            var pivot = entry.TryGetProperty("pivot", out var p) ? Pair(p) : new Vec2(0.5f, 0.5f);
            if (!byKey.TryAdd(key, new Sprite(key, size, pivot))) throw new FormatException($"The art manifest lists '{key}' twice.");
        }
        return new ArtCatalog(byKey);
    }

    private static Vec2 Pair(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());

    private static ArtCatalog LoadEmbedded()
    {
        using var stream = typeof(ArtCatalog).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The content assembly carries no '{ResourceName}'.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
