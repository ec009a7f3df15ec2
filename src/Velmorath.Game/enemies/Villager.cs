using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A villager of the assassin level: walks past the post and must be let through.</summary>
public class Villager : Villan
{
    /// <summary>Hits on villagers in the current battle, over all villagers.</summary>
    public static int dieCount;

    public float speed;
    public SceneObject target = null!;
    public bool moving = true;
    public float scaleFactor = -0.1f;
    public int numWalks = 1;
    public int spawnIndex;

    public int SpawnIndex
    {
        get => spawnIndex;
        set => spawnIndex = value;
    }

    public void villagerPassed()
    {
    }
}
