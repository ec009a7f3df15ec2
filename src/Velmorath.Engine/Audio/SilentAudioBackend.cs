namespace Velmorath.Engine;

/// <summary>Plays nothing: headless hosts and tests. Sources still keep time, so playback can be asserted.</summary>
public sealed class SilentAudioBackend : IAudioBackend, IVoice
{
    // Silence has no state, so every voice is this one object and starting a sound allocates nothing.
    public IVoice Start(AudioClip clip, float volume, float pitch, bool loop) => this;

    public void Stop() { }

    public void Pause() { }

    public void Resume() { }

    public void SetVolume(float volume) { }

    public void SetPitch(float pitch) { }
}
