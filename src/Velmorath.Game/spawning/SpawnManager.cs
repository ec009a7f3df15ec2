using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The wave controller of a battle: each tick of "spawn" sends walkers in waves and shooters one at a
/// time (or, in the assassin level, one villager or assassin), pauses while an unlock is announced,
/// feeds the wave bar and declares victory once the quota is sent and the field is clear.
/// </summary>
public sealed class SpawnManager : Behaviour
{
    private static SpawnManager? instance;

    public bool shootersAllowed;
    public bool walkersAllowed;

    /// <summary>Seconds between ticks.</summary>
    public float spawnCheckTime = 4f;

    public int minWalkers = 2;
    public int maxWalkers = 2;
    public int maxShooters = 2;
    public int shooterDificultyLevel = 2;
    public int TotalShooters = 2;
    public int TotalWalkers = 2;

    /// <summary>The battle score that must be exceeded to trigger the unlock.</summary>
    public int unlockScore;

    /// <summary>What is unlocked; 0 or less means nothing.</summary>
    public int unlockCode;

    internal bool unlockingDone;
    internal bool unlockerCalled;

    public bool unlimitedLevel;
    public bool villageLevel;
    public int villanIndex;
    public int walkIndex = 1;
    public int numVillageWalk = 2;
    public bool mixVillageVillans;

    internal int villagerCount;

    /// <summary>The value of <see cref="villagerCount"/> at which the next assassin is sent.</summary>
    internal int villanStnaceMultiple;

    internal SceneObject walkers = null!;
    internal SceneObject shooters = null!;
    internal ShootEnemySpawner shootEnemySpawner = null!;
    internal WalkEnemySpawner walkEnemySpawner = null!;

    /// <summary>Upper bound (exclusive) of the chance draws for special enemies and big waves.</summary>
    internal int bigWaveAndSpecialOdds = 4;

    /// <summary>Enemies sent so far in a normal battle.</summary>
    internal int villanSpawnCount;

    public static SpawnManager Instance => instance ?? throw new InvalidOperationException("No SpawnManager has been created.");

    /// <summary>One tick; reached through the repeating call.</summary>
    public void spawn()
    {
    }

    public void setUnlocking(bool value)
    {
    }

    /// <summary>No walking character is alive.</summary>
    public bool isWaveCleared() => default;

    /// <summary>Whether a new wave may start: no walking character is alive.</summary>
    public bool sendMore() => default;

    public bool isShooterWaveCleared() => default;

    public int getShooterCount() => default;

    public int shootersAllowedAtLevel() => maxShooters + 1;

    public int walkersAllowedAtLevel() => maxWalkers + 1;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
    }
}
