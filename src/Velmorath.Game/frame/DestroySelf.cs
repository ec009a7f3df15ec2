using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>Lets an animation remove its own object.</summary>
public sealed class DestroySelf : Behaviour
{
    public void Destroyself() => Destroy(Object);
}
