using System.Security.Cryptography;
using System.Text;

namespace Velmorath.Desktop;

/// <summary>
/// The cache key of a scene's packed art: the art manifest and the SVG files of its sprites (an edited
/// drawing must not come back as its old pixels), the folders, the density, the glyph rows and the page layout.
/// </summary>
internal static class ArtKey
{
    public static byte[] For(string artRoot, IReadOnlyList<string> folders, IReadOnlyList<ArtEntry> entries, float pixelsPerUnit, int glyphRows)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Add(hash, $"atlas layout {ArtAtlas.LayoutVersion}, {glyphRows} glyph rows, {BitConverter.SingleToInt32Bits(pixelsPerUnit):x8} pixels per unit");
        Add(hash, string.Join('\n', folders));
        hash.AppendData(ReadOrNothing(Path.Combine(artRoot, ArtManifest.FileName)));
        foreach (var entry in entries)
        {
            Add(hash, entry.Key);
            hash.AppendData(ReadOrNothing(Path.Combine(artRoot, entry.File)));
        }
        return hash.GetHashAndReset();
    }

    // Each text ends in a zero, so two runs of texts cannot hash alike.
    private static void Add(IncrementalHash hash, string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + '\0'));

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
