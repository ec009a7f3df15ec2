using System.IO.Hashing;
using System.Text;

namespace Velmorath.Desktop;

/// <summary>
/// The cache key of a scene's packed art: the art manifest and the SVG files of its sprites (an edited
/// drawing must not come back as its old pixels), the folders, the density, the glyph rows and the page layout.
/// A 128-bit non-cryptographic hash: it guards against change, not against forgery (every file read is
/// checked as outside input all the same), and it spares start-up the system's cryptography library.
/// </summary>
internal static class ArtKey
{
    public static byte[] For(string artRoot, IReadOnlyList<string> folders, IReadOnlyList<ArtEntry> entries, float pixelsPerUnit, int glyphRows)
    {
        var hash = new XxHash128();
        Add(hash, $"atlas layout {ArtAtlas.LayoutVersion}, {glyphRows} glyph rows, {BitConverter.SingleToInt32Bits(pixelsPerUnit):x8} pixels per unit");
        Add(hash, string.Join('\n', folders));
        hash.Append(ReadOrNothing(Path.Combine(artRoot, ArtManifest.FileName)));
        foreach (var entry in entries)
        {
            Add(hash, entry.Key);
            hash.Append(ReadOrNothing(Path.Combine(artRoot, entry.File)));
        }
        return hash.GetCurrentHash();
    }

    // Each text ends in a zero, so two runs of texts cannot hash alike.
    private static void Add(XxHash128 hash, string text) => hash.Append(Encoding.UTF8.GetBytes(text + '\0'));

    /// <summary>A file that cannot be read is reported when its art is made; here it only keys as empty.</summary>
    private static byte[] ReadOrNothing(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
