namespace Velmorath.Engine;

/// <summary>
/// The input a runtime samples, taken from one source or another: the devices, or a replay being played on the
/// same runtime. The runtime's own source cannot change, so a host that plays replays puts this one in.
/// </summary>
public sealed class SwitchedInput(IInputSource source) : IInputSource
{
    public IInputSource Source { get; set; } = source;

    public void Sample(InputFrame frame) => Source.Sample(frame);
}
