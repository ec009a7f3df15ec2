namespace Velmorath.Engine;

/// <summary>
/// Keeps time for the playing sources over the backend. Sources advance by real seconds, so a paused
/// game (time scale 0) still lets its music run, and headless runs time sounds exactly.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _playing = new();
    private readonly float[] _groupVolumes = [1f, 1f];

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>The volume every source of <paramref name="group"/> is scaled by; 1 until set.</summary>
    public float GroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    /// <summary>Sets a group's volume (clamped to 0..1) for the sounds playing and every sound started after.</summary>
    public void SetGroupVolume(AudioGroup group, float volume)
    {
        _groupVolumes[(int)group] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        // Paused sources take it when they resume.
        foreach (var source in _playing)
        {
            if (source.Group == group) source.ApplyVolume();
        }
    }

    internal void Add(AudioSource source)
    {
        source.Slot = _playing.Count;
        _playing.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        var last = _playing.Count - 1;
        var moved = _playing[last];
        _playing[source.Slot] = moved;
        moved.Slot = source.Slot;
        _playing.RemoveAt(last);
        source.Slot = -1;
    }

    /// <summary>Runs at the end of each frame with that frame's clamped real seconds.</summary>
    internal void Update(float realDelta)
    {
        // Backwards, because a source that ends swaps the last (already advanced) one into its slot.
        for (var i = _playing.Count - 1; i >= 0; i--) _playing[i].Advance(realDelta);
        Backend.Update();
    }
}
