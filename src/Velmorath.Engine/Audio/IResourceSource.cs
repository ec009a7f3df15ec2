namespace Velmorath.Engine;

/// <summary>How a host provides the game's resources by path, such as "sounds/openingMusic".</summary>
public interface IResourceSource
{
    /// <summary>The clip at <paramref name="path"/>, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The resource exists but is damaged.</exception>
    /// <exception cref="IOException">The resource exists but cannot be read.</exception>
    AudioClip? LoadAudio(string path);
}
