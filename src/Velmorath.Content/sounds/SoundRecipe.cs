using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// One generated sound: its name, its length, and the code that makes it onto a tape of that length.
/// Its clip exists at once with that exact length; the samples are made the first time they are needed.
/// </summary>
public sealed class SoundRecipe
{
    private readonly float _seconds;
    private readonly Func<float, Tape> _make;

    internal SoundRecipe(string name, float seconds, Func<float, Tape> make)
    {
        Name = name;
        _seconds = seconds;
        _make = make;
        Clip = AudioClip.Synthesised(name, Tape.IndexOf(seconds), Tape.Rate, Render);
    }

    public string Name { get; }

    /// <summary>The resource path, e.g. "sounds/button".</summary>
    public string Path => "sounds/" + Name;

    /// <summary>Made once; clips never change, so every host shares it.</summary>
    public AudioClip Clip { get; }

    /// <summary>Makes the samples afresh (in -1..1, at 22050 Hz), without the cache.</summary>
    public float[] Render() => _make(_seconds).Samples;
}
