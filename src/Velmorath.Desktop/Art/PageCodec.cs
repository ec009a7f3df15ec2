using System.IO.Compression;

namespace Velmorath.Desktop;

/// <summary>
/// A page's pixels as kept on disk: deflated at the fastest level. A border battle's 26 MiB of pages keep
/// in 1.4 MiB and inflate in about 16 ms on one core; Brotli's fastest keeps them in 0.9 MiB but inflates
/// at half the speed, and raw pixels would fill the disk and its cache nineteen times as much.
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
