using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>An input source that lets a test see each frame its source wrote.</summary>
internal sealed class SeenInput(IInputSource source, Action<InputFrame> seen) : IInputSource
{
    public void Sample(InputFrame frame)
    {
        source.Sample(frame);
        seen(frame);
    }
}
