using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The villains' grenade: its first contact damages the fort.</summary>
public sealed class GrenadeProjectile : Behaviour
{
    public Template BigEffect = null!;
    public bool triggered;
}
