using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Velmorath.Desktop;

/// <summary>
/// Sound through MonoGame: 16-bit PCM in, voices out. Without an audio device MonoGame throws on the
/// first sound and never retries in this process, so the first such failure is logged once and every
/// later call is silent (null voices).
/// </summary>
internal sealed class MonoGameSound
{
    private readonly Action<string> _reportSilence;

    /// <param name="reportSilence">Writes the one log line for a missing audio device.</param>
    public MonoGameSound(Action<string> reportSilence) => _reportSilence = reportSilence;

    /// <summary>No audio device was found; nothing will sound for the rest of the run.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>A sound from interleaved signed 16-bit little-endian samples (copied to the device, not kept); null while silent.</summary>
    public SoundEffect? Load(ReadOnlyMemory<byte> pcm16, int sampleRate, int channels)
    {
        if (IsSilent) return null;
        try
        {
            var samples = MemoryMarshal.TryGetArray(pcm16, out var array) ? array : new ArraySegment<byte>(pcm16.ToArray());
            return new SoundEffect(samples.Array, samples.Offset, samples.Count, sampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo, 0, 0);
        }
        catch (NoAudioHardwareException ex)
        {
            GoSilent(ex);
            return null;
        }
    }

    /// <summary>Starts a voice of <paramref name="sound"/>; null when silent or when every voice is busy.</summary>
    public SoundEffectInstance? Play(SoundEffect? sound, float volume, float pitchMultiplier, bool loop)
    {
        if (sound is null || IsSilent) return null;
        SoundEffectInstance? voice = null;
        try
        {
            voice = sound.CreateInstance();
            voice.IsLooped = loop;
            Adjust(voice, volume, pitchMultiplier);
            voice.Play();
            return voice;
        }
        catch (NoAudioHardwareException ex)
        {
            voice?.Dispose();
            GoSilent(ex);
            return null;
        }
        catch (InstancePlayLimitException)
        {
            // Every voice is in use: this sound is dropped, as a mixer would.
            voice?.Dispose();
            return null;
        }
    }

    /// <summary>Silences every voice at once, or gives them back their loudness.</summary>
    public void Mute(bool muted)
    {
        if (IsSilent) return;
        try
        {
            SoundEffect.MasterVolume = muted ? 0f : 1f;
        }
        catch (NoAudioHardwareException ex)
        {
            GoSilent(ex);
        }
    }

    public static void Adjust(SoundEffectInstance voice, float volume, float pitchMultiplier)
    {
        voice.Volume = PlaybackMapping.Volume(volume);
        voice.Pitch = PlaybackMapping.Pitch(pitchMultiplier);
    }

    public static void Pause(SoundEffectInstance? voice) => voice?.Pause();

    public static void Resume(SoundEffectInstance? voice) => voice?.Resume();

    /// <summary>Stops the voice and frees it.</summary>
    public static void Stop(SoundEffectInstance? voice)
    {
        if (voice is null) return;
        voice.Stop(immediate: true);
        voice.Dispose();
    }

    public static bool IsPlaying(SoundEffectInstance? voice) => voice is { IsDisposed: false, State: SoundState.Playing };

    private void GoSilent(Exception ex)
    {
        IsSilent = true;
        _reportSilence($"no audio device ({ex.Message.Trim()}); sound is off for this run");
    }
}
