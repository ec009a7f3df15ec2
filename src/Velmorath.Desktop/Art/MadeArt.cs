namespace Velmorath.Desktop;

/// <summary>A set of art packed, what went wrong with which file, and how it was come by (for the log).</summary>
internal sealed record MadeArt(ArtAtlas Atlas, IReadOnlyList<string> Errors, string How, ArtSet Set);
