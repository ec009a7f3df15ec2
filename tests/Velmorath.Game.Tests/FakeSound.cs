using Velmorath.Game;

namespace Velmorath.Game.Tests;

/// <summary>
/// Stands in for a sound source: Play and Stop count their calls and set IsPlaying, which a test
/// may also set.
/// </summary>
internal sealed class FakeSound : ISoundSourceSeam
{
    public bool IsPlaying { get; set; }
    public int Plays { get; private set; }
    public int Stops { get; private set; }

    public void Play()
    {
        Plays++;
        IsPlaying = true;
    }

    public void Stop()
    {
        Stops++;
        IsPlaying = false;
    }
}
