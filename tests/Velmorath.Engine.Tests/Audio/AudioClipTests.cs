/*
 * Checks how audio clips come to hold 16-bit PCM, whether from float samples, a generator that
 * runs on demand, or WAV bytes. Expected values are compared through Samples, which decodes a
 * clip's raw bytes back to numbers. WAV input is put together with WavBytes, so that each damaged
 * file differs from a good one in a known way.
 */
using System.Buffers.Binary;

namespace Velmorath.Engine.Tests.Audio;

public class AudioClipTests
{
    private static short[] Samples(AudioClip clip)
    {
        // Reading Pcm is itself part of the test: on a synthesised clip it needs the samples, so
        // it can trigger generation or its failure.
        var pcm = clip.Pcm.Span;
        var samples = new short[pcm.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]);
        return samples;
    }

    [Fact]
    public void FromSamples_clips_to_full_scale_and_times_by_sample_rate()
    {
        // Full scale is 32767 both ways: 0.5 gives 16383.5, stored as 16384, while 3 and -3 are
        // clipped to 32767 and -32767. Five samples at 4 per second last 1.25 s.
        var clip = AudioClip.FromSamples("beep", [0f, 0.5f, -1f, 3f, -3f], sampleRate: 4);

        Assert.Equal(("beep", 1, 4), (clip.Name, clip.Channels, clip.SampleRate));
        Assert.Equal(1.25f, clip.Length);
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, -32767 }, Samples(clip));
    }

    [Fact]
    public async Task A_synthesised_clip_has_its_length_at_once_and_is_made_once_when_its_samples_are_first_needed()
    {
        var renders = 0;
        var clip = AudioClip.Synthesised("tone", frameCount: 5, sampleRate: 4, () =>
        {
            // Counted atomically because background loads may run the generator on another thread.
            Interlocked.Increment(ref renders);
            return [0f, 0.5f, -1f, 3f, -3f];
        });

        // Length comes from the declared numbers, 5 / 4 = 1.25 s, so nothing has been rendered
        // yet.
        Assert.Equal((1.25f, 5, false, 0), (clip.Length, clip.FrameCount, clip.IsLoaded, renders));

        // Two loads overlap on purpose; the count of 1 below shows that they share one render, and
        // that reading Pcm afterwards adds none.
        await Task.WhenAll(clip.LoadInBackground(), clip.LoadInBackground());
        Assert.True(clip.IsLoaded);
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, -32767 }, Samples(clip));
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_synthesised_clip_that_makes_another_length_than_declared_fails_where_it_is_read()
    {
        // Creation succeeds although 4 frames are declared and 2 are made; the mismatch can only
        // show once the generator runs.
        var clip = AudioClip.Synthesised("tone", frameCount: 4, sampleRate: 4, () => [0f, 0.5f]);

        var error = Assert.Throws<InvalidDataException>(() => clip.Pcm);

        Assert.Equal("Sound 'tone' was declared 4 samples long but made 2.", error.Message);
    }

    // The same three samples (silence, just under full scale, full negative) at each bit depth.
    [Theory]
    [InlineData(8, new byte[] { 128, 255, 0 }, new short[] { 0, 32512, -32768 })]
    [InlineData(16, new byte[] { 0, 0, 0xFF, 0x7F, 0x00, 0x80 }, new short[] { 0, 32767, -32768 })]
    [InlineData(24, new byte[] { 0, 0, 0, 0xAB, 0xFF, 0x7F, 0x00, 0x00, 0x80 }, new short[] { 0, 32767, -32768 })]
    public void FromWav_converts_each_bit_depth_to_16_bits(int bits, byte[] data, short[] expected)
    {
        // 8-bit data is unsigned around 128, so 255 becomes (255 - 128) * 256 = 32512. 24-bit data
        // keeps its upper two bytes, so the 0xAB is dropped. Three samples at 3 Hz last exactly 1
        // s.
        var clip = AudioClip.FromWav("w", WavBytes.Pcm(channels: 1, sampleRate: 3, bits, data));

        Assert.Equal(expected, Samples(clip));
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void FromWav_reads_stereo_frames_and_skips_other_chunks()
    {
        short[] frames = [1, -1, 2, -2, 3, -3, 4, -4];
        var data = new byte[frames.Length * 2];
        for (var i = 0; i < frames.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), frames[i]);
        // The LIST body has an odd length, so the reader must also step over its pad byte to find
        // the data chunk. Eight samples in two channels make 4 frames, which last 0.5 s at 8 Hz.
        var wav = WavBytes.Riff(
            WavBytes.Chunk("fmt ", WavBytes.Format(1, channels: 2, sampleRate: 8, bits: 16, blockAlign: 4)),
            WavBytes.Chunk("LIST", [1, 2, 3]),
            WavBytes.Chunk("data", data));

        var clip = AudioClip.FromWav("stereo", wav);

        Assert.Equal((2, 8, 4), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(frames, Samples(clip));
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var fmt = WavBytes.Chunk("fmt ", WavBytes.Format(1, 1, 8000, 16, 2));
        var data = WavBytes.Chunk("data", new byte[100]);
        // This file is 144 bytes long and its data body starts at byte 44. Cutting 60 bytes off
        // the end leaves 84, so 40 of the claimed 100 data bytes remain.
        var good = WavBytes.Riff(fmt, data);
        return new()
        {
            { "not a RIFF/WAVE file", "ID3\u0003 an mp3 file, not a wave"u8.ToArray() },
            { "not a RIFF/WAVE file", good[..10] },
            { "the 'data' chunk claims 100 bytes but only 40 remain", good[..(good.Length - 60)] },
            { "no 'data' chunk", WavBytes.Riff(fmt) },
            { "no 'fmt ' chunk", WavBytes.Riff(WavBytes.Chunk("LIST", [1, 2])) },
            { "comes before the 'fmt ' chunk", WavBytes.Riff(data, fmt) },
            { "the 'fmt ' chunk is only 12 bytes", WavBytes.Riff(WavBytes.Chunk("fmt ", new byte[12]), data) },
            { "format 3 is not integer PCM", WavBytes.Pcm(1, 8000, 32, new byte[8], formatTag: 3) },
            { "3 channels", WavBytes.Pcm(3, 8000, 16, new byte[12]) },
            { "32 bits per sample", WavBytes.Pcm(1, 8000, 32, new byte[8]) },
            { "block size 3 does not match 1 channels of 16 bits", WavBytes.Pcm(1, 8000, 16, new byte[8], blockAlign: 3) },
            { "sample rate 0", WavBytes.Pcm(1, 0, 16, new byte[8]) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void FromWav_names_the_sound_and_the_damage(string why, byte[] wav)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("openingMusic", wav));

        Assert.StartsWith("Sound 'openingMusic' is not a playable WAV file: ", error.Message);
        Assert.Contains(why, error.Message);
    }
}
