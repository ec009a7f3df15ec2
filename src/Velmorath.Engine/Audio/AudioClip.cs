using System.Buffers.Binary;

namespace Velmorath.Engine;

/// <summary>
/// A sound: 16-bit little-endian PCM, mono or stereo (interleaved), ready for a backend to play.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] pcm, int channels, int sampleRate)
    {
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = pcm.Length / (2 * channels);
        Length = (float)(FrameCount / (double)sampleRate);
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, left then right in each frame).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The samples as 16-bit little-endian PCM.</summary>
    public ReadOnlyMemory<byte> Pcm { get; }

    /// <summary>A mono clip from samples in -1..1 (values beyond are clipped), for sound made in code.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var pcm = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), (short)MathF.Round(s * short.MaxValue));
        }
        return new AudioClip(name, pcm, 1, sampleRate);
    }

    /// <summary>A clip from the bytes of a PCM WAV file (8, 16 or 24 bits, mono or stereo).</summary>
    /// <exception cref="InvalidDataException">The file is not such a WAV file or is damaged; the message says how.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        var (pcm, channels, sampleRate) = WavReader.Read(name, wav);
        return new AudioClip(name, pcm, channels, sampleRate);
    }
}
