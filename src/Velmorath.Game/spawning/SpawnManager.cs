using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The wave controller of a battle. So far it holds the numbers the level tables write into it;
/// the ticks that spend them are not written yet.
/// </summary>
public sealed class SpawnManager : Behaviour
{
    public bool shootersAllowed;
    public bool walkersAllowed;
    public float spawnCheckTime = 4f;
    public int minWalkers = 2;
    public int maxWalkers = 2;
    public int maxShooters = 2;
    public int shooterDificultyLevel = 2;
    public int TotalShooters = 2;
    public int TotalWalkers = 2;
    public int unlockScore;
    public int unlockCode;
    public bool unlimitedLevel;
    public bool villageLevel;
    public int villanIndex;
    public int walkIndex = 1;
    public int numVillageWalk = 2;
    public bool mixVillageVillans;
}
