/*
 * Assembles WAV files from nested parts: Format makes the fmt body, Chunk puts an id and size
 * before a body, and Riff joins chunks under the file header. Pcm combines them for the common
 * case. No argument is checked, so a test can pass contradictory values.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velmorath.Engine.Tests.Audio;

/// <summary>Builds WAV files byte by byte, so tests can also build broken ones.</summary>
public static class WavBytes
{
    /// <summary>
    /// The block size defaults to channels * bits / 8, so 16-bit stereo gives 4.
    /// </summary>
    public static byte[] Pcm(int channels, int sampleRate, int bits, byte[] data, int formatTag = 1, int? blockAlign = null) =>
        Riff(Chunk("fmt ", Format(formatTag, channels, sampleRate, bits, blockAlign ?? channels * bits / 8)), Chunk("data", data));

    public static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var riff = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(riff, 0);
        // The size field leaves out the first 8 bytes, so it covers "WAVE" and the chunks.
        BinaryPrimitives.WriteInt32LittleEndian(riff.AsSpan(4), 4 + body.Length);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(riff, 8);
        body.CopyTo(riff, 12);
        return riff;
    }

    public static byte[] Chunk(string id, byte[] body, int? declaredSize = null)
    {
        // Odd bodies get one zero pad byte that the size field does not count: 3 bytes make a
        // 12-byte chunk declaring 3.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), declaredSize ?? body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    public static byte[] Format(int formatTag, int channels, int sampleRate, int bits, int blockAlign)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)formatTag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return fmt;
    }
}
