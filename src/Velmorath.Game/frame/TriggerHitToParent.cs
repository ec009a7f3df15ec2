using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>Marks a child trigger of a character; an entry changes nothing.</summary>
public sealed class TriggerHitToParent : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}
