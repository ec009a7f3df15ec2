/*
 * Walks the chunks of a WAV file held in memory and returns its samples as 16-bit little-endian
 * PCM with the channel count and sample rate. Read checks the container, takes the layout from
 * ReadFormat and, at the first 'data' chunk, hands the whole frames to ToPcm16. The format has to
 * come first because it gives the frame size. Input that is rejected ends in the
 * InvalidDataException built by Damaged, and no state is kept between calls.
 */
using System.Buffers.Binary;

namespace Velmorath.Engine;

/// <summary>Reads the RIFF/WAVE container of integer PCM sound and converts its samples to 16 bits.</summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static (byte[] Pcm16, int Channels, int SampleRate) Read(string name, byte[] wav)
    {
        if (wav.Length < 12 || !HasId(wav, 0, "RIFF") || !HasId(wav, 8, "WAVE"))
            throw Damaged(name, "not a RIFF/WAVE file");

        int channels = 0, sampleRate = 0, bits = 0;
        var fmtFound = false;
        var offset = 12;
        while (offset + 8 <= wav.Length)
        {
            // Stays unsigned so that a huge claimed size compares as larger than remaining instead
            // of turning negative; the casts to int come only after that check.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(offset + 4));
            var body = offset + 8;
            var remaining = wav.Length - body;
            if (HasId(wav, offset, "fmt "))
            {
                if (size < 16) throw Damaged(name, $"the 'fmt ' chunk is only {size} bytes");
                if (size > remaining) throw Damaged(name, $"the 'fmt ' chunk claims {size} bytes but only {remaining} remain");
                (channels, sampleRate, bits) = ReadFormat(name, wav.AsSpan(body, (int)size));
                fmtFound = true;
            }
            else if (HasId(wav, offset, "data"))
            {
                if (!fmtFound) throw Damaged(name, "the 'data' chunk comes before the 'fmt ' chunk");
                if (size > remaining) throw Damaged(name, $"the 'data' chunk claims {size} bytes but only {remaining} remain (file cut short?)");
                var frameBytes = channels * bits / 8;
                // Drops a trailing partial frame: 16-bit stereo has 4-byte frames, so 10 bytes of
                // data give 8.
                var whole = (int)size / frameBytes * frameBytes;
                return (ToPcm16(wav.AsSpan(body, whole), bits), channels, sampleRate);
            }
            else if (size > remaining)
            {
                // An unneeded chunk that runs past the end stops the walk, so the error names the
                // chunk still missing.
                break;
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw Damaged(name, fmtFound ? "no 'data' chunk" : "no 'fmt ' chunk");
    }

    private static (int Channels, int SampleRate, int Bits) ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        // The extensible header names the real format in the first two bytes of its sub-format GUID.
        if (tag == FormatExtensible && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (tag != FormatPcm) throw Damaged(name, $"format {tag} is not integer PCM");
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (channels is not (1 or 2)) throw Damaged(name, $"{channels} channels (only mono and stereo play)");
        if (sampleRate <= 0) throw Damaged(name, $"sample rate {sampleRate}");
        // With the channel check, this keeps the frame size Read divides by between 1 and 6 bytes.
        if (bits is not (8 or 16 or 24)) throw Damaged(name, $"{bits} bits per sample (8, 16 or 24 expected)");
        if (blockAlign != channels * bits / 8) throw Damaged(name, $"block size {blockAlign} does not match {channels} channels of {bits} bits");
        return (channels, sampleRate, bits);
    }

    private static byte[] ToPcm16(ReadOnlySpan<byte> data, int bits)
    {
        if (bits == 16) return data.ToArray();
        var bytesPerSample = bits / 8;
        var count = data.Length / bytesPerSample;
        var pcm = new byte[count * 2];
        for (var i = 0; i < count; i++)
        {
            // For 8 bits, 0 becomes -32768, 128 becomes 0 and 255 becomes 32512. For 24 bits, the
            // byte at this index is the lowest and is skipped.
            var at = i * bytesPerSample;
            // 8-bit WAV is unsigned around 128; 24-bit keeps its top two bytes.
            var sample = bits == 8
                ? (short)((data[at] - 128) << 8)
                : (short)(data[at + 1] | (data[at + 2] << 8));
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), sample);
        }
        return pcm;
    }

    /// <summary>
    /// Does no length check: callers make sure that four bytes exist from offset.
    /// </summary>
    private static bool HasId(byte[] wav, int offset, string id) =>
        wav[offset] == id[0] && wav[offset + 1] == id[1] && wav[offset + 2] == id[2] && wav[offset + 3] == id[3];

    private static InvalidDataException Damaged(string name, string why) => new($"Sound '{name}' is not a playable WAV file: {why}.");
}
