using System.Buffers.Binary;

namespace Velmorath.Engine;

/// <summary>
/// A sound: 16-bit little-endian PCM, mono or stereo (interleaved), ready for a backend to play. A clip
/// made in code may be declared before its samples exist: its length is known at once, and the samples
/// are made the first time they are needed, once, whichever thread asks.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<byte[]> _pcm;
    private Task? _loading;

    private AudioClip(string name, int channels, int sampleRate, int frameCount, Lazy<byte[]> pcm)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        Length = (float)(frameCount / (double)sampleRate);
        _pcm = pcm;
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

    /// <summary>The samples as 16-bit little-endian PCM; made now (or waited for) when not made yet.</summary>
    public ReadOnlyMemory<byte> Pcm => _pcm.Value;

    /// <summary>The samples exist, so reading <see cref="Pcm"/> costs nothing.</summary>
    public bool IsLoaded => _pcm.IsValueCreated;

    /// <summary>Makes the samples on a worker thread; the same task for every call, completed when they exist.</summary>
    public Task LoadInBackground()
    {
        if (IsLoaded) return Task.CompletedTask;
        if (_loading is null)
        {
            var loading = new Task(() => _ = _pcm.Value);
            if (Interlocked.CompareExchange(ref _loading, loading, null) is null) loading.Start(TaskScheduler.Default);
        }
        return _loading;
    }

    /// <summary>A mono clip from samples in -1..1 (values beyond are clipped), for sound made in code.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var pcm = ToPcm16(samples);
        return new AudioClip(name, 1, sampleRate, samples.Length, new Lazy<byte[]>(pcm));
    }

    /// <summary>
    /// A mono clip of <paramref name="frameCount"/> samples whose samples <paramref name="render"/> makes
    /// when they are first needed, so a host that never plays it (or plays nothing) never pays for it.
    /// </summary>
    /// <exception cref="InvalidDataException">Thrown where the samples are read, when <paramref name="render"/> made another number of them.</exception>
    public static AudioClip Synthesised(string name, int frameCount, int sampleRate, Func<float[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        return new AudioClip(name, 1, sampleRate, frameCount, new Lazy<byte[]>(() =>
        {
            var samples = render();
            if (samples.Length != frameCount) throw new InvalidDataException($"Sound '{name}' was declared {frameCount} samples long but made {samples.Length}.");
            return ToPcm16(samples);
        }));
    }

    /// <summary>A clip from the bytes of a PCM WAV file (8, 16 or 24 bits, mono or stereo).</summary>
    /// <exception cref="InvalidDataException">The file is not such a WAV file or is damaged; the message says how.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        var (pcm, channels, sampleRate) = WavReader.Read(name, wav);
        return new AudioClip(name, channels, sampleRate, pcm.Length / (2 * channels), new Lazy<byte[]>(pcm));
    }

    private static byte[] ToPcm16(float[] samples)
    {
        var pcm = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), (short)MathF.Round(s * short.MaxValue));
        }
        return pcm;
    }
}
