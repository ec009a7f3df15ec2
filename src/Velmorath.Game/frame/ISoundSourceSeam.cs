namespace Velmorath.Game;

/// <summary>
/// The little the level context needs of a sound source. The engine has no sound sources yet, so the
/// level context's two sources stay empty (and silent) until the engine's source takes this place.
/// </summary>
public interface ISoundSourceSeam
{
    bool IsPlaying { get; }

    /// <summary>Plays the clip from its start.</summary>
    void Play();

    void Stop();
}
