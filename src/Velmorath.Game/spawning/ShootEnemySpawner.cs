using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Places shooting villains on their posts. So far only whether special shooters may appear.</summary>
public sealed class ShootEnemySpawner : Behaviour
{
    public bool specialVilllanunLocked;
}
