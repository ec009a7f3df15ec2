using System.IO.Compression;

namespace Velmorath.Desktop;

/// <summary>
/// A page's pixels as kept on disk: deflated at the fastest level, which shrinks the mostly empty pages
/// several times over and still inflates faster than the disk gives raw pixels.
/// </summary>
internal static class PageCodec
{
    public static byte[] Pack(byte[] pixels)
    {
        using var packed = new MemoryStream(pixels.Length / 4);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(pixels);
        return packed.ToArray();
    }

    /// <summary>Exactly <paramref name="length"/> bytes inflated from <paramref name="packed"/>; anything else is damage.</summary>
    public static byte[] Unpack(byte[] packed, int length)
    {
        var pixels = new byte[length];
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        deflate.ReadExactly(pixels);
        if (deflate.ReadByte() >= 0) throw new InvalidDataException("a page holds more pixels than its size");
        return pixels;
    }
}
