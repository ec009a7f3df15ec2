namespace Velmorath.Desktop;

/// <summary>The packer's result: a placement per sprite, in the order given, and each page's size (trimmed to what it holds).</summary>
internal sealed record AtlasLayout(IReadOnlyList<AtlasPlacement> Placements, IReadOnlyList<(int Width, int Height)> Pages);
