namespace Velmorath.Game;

/// <summary>A villager of the assassin level. So far only the battle's count of hits on villagers.</summary>
public class Villager : Villan
{
    /// <summary>Hits on villagers in the current battle, over all villagers.</summary>
    public static int dieCount;
}
