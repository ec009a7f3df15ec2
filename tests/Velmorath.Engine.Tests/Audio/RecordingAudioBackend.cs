/*
 * Stands in for real audio output in tests: the runtime starts voices here, and each voice only
 * notes the calls made on it. Nothing advances or ends by itself, so a voice becomes Stopped only
 * when the engine says so.
 */
namespace Velmorath.Engine.Tests.Audio;

/// <summary>Remembers every voice it starts and what was done to it.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public List<RecordedVoice> Voices { get; } = new();

    /// <summary>
    /// Counts voices neither stopped nor paused. Resume clears only Paused, so a stopped voice
    /// stays out of the count.
    /// </summary>
    public int Sounding => Voices.Count(v => !v.Stopped && !v.Paused);

    public IVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new RecordedVoice(clip, loop) { Volume = volume, Pitch = pitch };
        Voices.Add(voice);
        return voice;
    }
}

public sealed class RecordedVoice(AudioClip clip, bool loop) : IVoice
{
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Volume { get; set; }
    public float Pitch { get; set; }
    public bool Stopped { get; private set; }
    public bool Paused { get; private set; }

    public void Stop() => Stopped = true;
    public void Pause() => Paused = true;
    public void Resume() => Paused = false;
    public void SetVolume(float volume) => Volume = volume;
    public void SetPitch(float pitch) => Pitch = pitch;
}
