using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>What kind of surface a collider is, for the choice of a bullet's impact effect.</summary>
public sealed class HitType : Behaviour
{
    public enum Type
    {
        Soldier = 0,
        Sky = 1,
        Ground = 2,
        Enemy = 3,
    }

    public Type type;
}
