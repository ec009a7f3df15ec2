using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>Takes the parent object along when its own object is destroyed.</summary>
public sealed class DestroyParent : Behaviour
{
    protected override void OnDestroy() => Destroy(Object.Parent);
}
