namespace Velmorath.Engine;

/// <summary>
/// The game's own resources, loaded by path and cached. Clips made in code are registered by path
/// and win over the host's source. A missing resource is null, never an error.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, AudioClip?> _audio = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly IResourceSource? _source;

    internal Resources(Runtime runtime, IResourceSource? source)
    {
        _log = runtime.Log;
        _source = source;
    }

    /// <summary>The clip at <paramref name="path"/> (e.g. "sounds/openingMusic"), or null when there is none or it cannot be read.</summary>
    public AudioClip? LoadAudio(string path)
    {
        if (_audio.TryGetValue(path, out var cached)) return cached;
        var clip = LoadFromSource(path);
        // Misses are cached too, so a game asking every frame costs one look-up and one log line.
        _audio[path] = clip;
        return clip;
    }

    /// <summary>Makes <paramref name="clip"/> the sound at <paramref name="path"/>, replacing any loaded one.</summary>
    public void RegisterAudio(string path, AudioClip clip) => _audio[path] = clip;

    private AudioClip? LoadFromSource(string path)
    {
        try
        {
            var clip = _source?.LoadAudio(path);
            if (clip is null) _log.Info($"no sound at '{path}'");
            return clip;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"sound at '{path}' could not be loaded: {ex.Message}");
            return null;
        }
    }
}
