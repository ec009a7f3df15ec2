namespace Velmorath.Engine;

/// <summary>Where one layer of one animator is: its state and time, and the state it is fading into, if any.</summary>
internal sealed class LayerPlayback
{
    public int State;

    /// <summary>Seconds of state time played, growing past the clip's length (normalized time counts loops).</summary>
    public double Time;

    /// <summary>The state has just been entered here: an event exactly at <see cref="Time"/> is still due.</summary>
    public bool Fresh;

    /// <summary>The state being faded into, or -1.</summary>
    public int Next = -1;

    public double NextTime;

    public float FadeElapsed;

    public float FadeDuration;

    public void Enter(int state, double time)
    {
        State = state;
        Time = time;
        Fresh = true;
        Next = -1;
    }
}
