namespace Velmorath.Engine;

/// <summary>
/// Plays the sound of audio sources. The engine keeps its own clock for every source, so a backend only
/// makes noise: it never decides when a sound has ended. A backend that cannot play (no audio device,
/// too many voices) returns a voice that does nothing rather than throwing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning; <paramref name="pitch"/> is a speed multiplier (&gt; 0).</summary>
    IVoice Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>
    /// Once a frame, on the frame thread, after the sources have advanced: where a backend finishes
    /// what it could not do at once, such as starting a voice whose clip was still being made.
    /// </summary>
    void Update()
    {
    }
}
