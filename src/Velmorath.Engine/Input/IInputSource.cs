namespace Velmorath.Engine;

/// <summary>Where a host's input comes from: the program's mouse and touch screen, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's touches, "Fire1", pointer and keys into <paramref name="frame"/> (already cleared).</summary>
    void Sample(InputFrame frame);
}
