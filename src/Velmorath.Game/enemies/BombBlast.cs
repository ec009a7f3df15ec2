using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Enemies;

/// <summary>A damage volume: whatever enters it loses one hit point.</summary>
public sealed class BombBlast : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => other.Object.Get<Destructable>()?.TakeDamage(1f);
}
