using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>One generated sound: its name, the code that makes it, and the clip made from it the first time it is asked for.</summary>
public sealed class SoundRecipe
{
    private readonly Func<Tape> _make;
    private readonly Lazy<AudioClip> _clip;

    internal SoundRecipe(string name, Func<Tape> make)
    {
        Name = name;
        _make = make;
        _clip = new Lazy<AudioClip>(() => AudioClip.FromSamples(name, Render(), Tape.Rate));
    }

    public string Name { get; }

    /// <summary>The resource path, e.g. "sounds/button".</summary>
    public string Path => "sounds/" + Name;

    /// <summary>Built once; clips never change, so every host shares it.</summary>
    public AudioClip Clip => _clip.Value;

    /// <summary>Makes the samples afresh (in -1..1, at 22050 Hz), without the cache.</summary>
    public float[] Render() => _make().Samples;
}
