namespace Velmorath.Desktop;

/// <summary>
/// A set of art packed, what went wrong with which file, how it was come by (for the log), and the writing
/// of newly made art to the cache, done on a worker (complete at once for art that was read back or is not kept).
/// </summary>
internal sealed record MadeArt(ArtAtlas Atlas, IReadOnlyList<string> Errors, string How, ArtSet Set, Task Keeping);
