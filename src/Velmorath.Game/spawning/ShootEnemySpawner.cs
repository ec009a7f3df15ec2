using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Places shooting villains on their posts. So far only what the wave controller asks of it.</summary>
public sealed class ShootEnemySpawner : Behaviour
{
    public bool specialVilllanunLocked;

    public void SpawnShooter(int level)
    {
        // Shooters arrive with the shooter posts; until then a request finds no free post.
    }

    public void spawnSpecial()
    {
        // Shooters arrive with the shooter posts; until then the special post is never free.
    }
}
