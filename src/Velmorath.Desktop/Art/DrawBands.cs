using System.Collections.Frozen;
using Velmorath.Content;

namespace Velmorath.Desktop;

/// <summary>
/// The band of the atlas a sprite is packed in, in drawing order: first the art a frame draws interleaved
/// (a row's scenery, its figures and effects, the canvases), then each battle backdrop picture in turn,
/// so the backdrop a frame draws first lies on a page or two of its own and the rest on one more.
/// </summary>
internal static class DrawBands
{
    private static readonly FrozenDictionary<string, int> Backdrops =
        BackdropArt.Keys.Select((key, i) => (key, i)).ToFrozenDictionary(p => p.key, p => 1 + p.i, StringComparer.Ordinal);

    public static int Of(string key) => Backdrops.GetValueOrDefault(key);
}
