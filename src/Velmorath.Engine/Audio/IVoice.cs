namespace Velmorath.Engine;

/// <summary>One sound being played by a backend. After <see cref="Stop"/> the engine never touches it again.</summary>
public interface IVoice
{
    void Stop();

    void Pause();

    void Resume();

    /// <summary>Volume in 0..1.</summary>
    void SetVolume(float volume);

    /// <summary>Speed multiplier, &gt; 0.</summary>
    void SetPitch(float pitch);
}
