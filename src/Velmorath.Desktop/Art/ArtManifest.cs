/*
 * Turns the manifest's JSON text into a checked list of sprites, kept in file order and indexed by
 * key. Loading reads the file and parses its text; each array element is validated on its own, and
 * the constructor then checks keys across the whole list. The first bad entry throws, so a caller
 * gets a complete manifest or none. Lookups afterwards touch only the index, not the JSON.
 */
using System.Text.Json;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// assets/art/manifest.json: every sprite's key, SVG file, size in world units and pivot (0..1 from
/// the bottom-left; the centre when left out). Headless runs read only this.
/// </summary>
internal sealed class ArtManifest
{
    public const string FileName = "manifest.json";

    private readonly Dictionary<string, ArtEntry> _byKey;

    private ArtManifest(List<ArtEntry> entries)
    {
        Entries = entries;
        // Keys match by exact character codes, so "ui/Coin" and "ui/coin" are two different
        // sprites.
        _byKey = new Dictionary<string, ArtEntry>(StringComparer.Ordinal);
        foreach (var e in entries)
            if (!_byKey.TryAdd(e.Key, e)) throw new FormatException($"art manifest: sprite '{e.Key}' is listed twice.");
    }

    public IReadOnlyList<ArtEntry> Entries { get; }

    public static ArtManifest Load(string path) => Parse(File.ReadAllText(path));

    public static ArtManifest Parse(string json)
    {
        // Comments and trailing commas are accepted, which strict JSON would refuse.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (!doc.RootElement.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            throw new FormatException("art manifest: expected an object with a \"sprites\" array.");
        var entries = new List<ArtEntry>(sprites.GetArrayLength());
        foreach (var s in sprites.EnumerateArray()) entries.Add(ReadEntry(s));
        return new ArtManifest(entries);
    }

    /// <summary>
    /// On false, entry is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGet(string key, out ArtEntry entry) => _byKey.TryGetValue(key, out entry!);

    /// <summary>The engine sprite for <paramref name="key"/>, with the manifest's size and pivot.</summary>
    public Sprite Sprite(string key) =>
        _byKey.TryGetValue(key, out var e) ? new Sprite(e.Key, e.Size, e.Pivot) : throw new KeyNotFoundException($"art manifest has no sprite '{key}'.");

    private static ArtEntry ReadEntry(JsonElement s)
    {
        // The key is read first so that later errors can name the sprite; "(unnamed)" stands in
        // when the key itself fails.
        var key = String(s, "key", "(unnamed)");
        var file = String(s, "file", key);
        var size = Pair(s, "size", key) ?? throw new FormatException($"art manifest: sprite '{key}' has no \"size\".");
        if (size.X <= 0 || size.Y <= 0) throw new FormatException($"art manifest: sprite '{key}' needs a size above zero, not {size.X} × {size.Y}.");
        var pivot = Pair(s, "pivot", key) ?? new Vec2(0.5f, 0.5f);
        return new ArtEntry(key, file, size, pivot);
    }

    /// <summary>
    /// An empty string is refused just like a missing or non-string value.
    /// </summary>
    private static string String(JsonElement s, string name, string owner) =>
        s.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } text
            ? text
            : throw new FormatException($"art manifest: sprite '{owner}' needs a \"{name}\" string.");

    /// <summary>
    /// Null means only that the property is absent, which lets the caller choose a default or
    /// throw. A property that is present but malformed throws, even a literal null: "pivot": null
    /// is an error, not the centre.
    /// </summary>
    private static Vec2? Pair(JsonElement s, string name, string key)
    {
        if (!s.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2 || v[0].ValueKind != JsonValueKind.Number || v[1].ValueKind != JsonValueKind.Number)
            throw new FormatException($"art manifest: sprite '{key}' \"{name}\" must be [x, y].");
        return new Vec2(v[0].GetSingle(), v[1].GetSingle());
    }
}
