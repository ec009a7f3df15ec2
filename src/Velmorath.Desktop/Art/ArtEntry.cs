namespace Velmorath.Desktop;

/// <summary>One sprite of the art manifest: its key, its SVG file (relative to the art folder), world size and pivot.</summary>
internal sealed record ArtEntry(string Key, string File, Vec2 Size, Vec2 Pivot);
