using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Spawning;

/// <summary>
/// The wave controller of a battle: each tick of "spawn" sends walkers in waves and shooters one at a
/// time (or, in the assassin level, one villager or assassin), pauses while an unlock is announced,
/// feeds the wave bar and declares victory once the quota is sent and the field is clear.
/// </summary>
public sealed class SpawnManager : WaveController
{
    /// <summary>The endless level's score, at which it is won.</summary>
    private const int EndlessTarget = 10000;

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

    public static new SpawnManager Instance => (SpawnManager)WaveController.Instance;

    /// <summary>One tick; reached through the repeating call.</summary>
    public void spawn()
    {
        if (BattleEnd.Instance.endLevelFlag) return;
        if (villageLevel)
        {
            villageTick();
            return;
        }

        var score = ScoreManager.Instance.Score;
        var total = TotalShooters + TotalWalkers;
        if (score >= total || villanSpawnCount >= total || score >= EndlessTarget)
        {
            if (isWaveCleared() && isShooterWaveCleared()) win();
            return;
        }

        if (!unlockingDone && unlockCode > 0 && score > unlockScore)
        {
            // Nothing more comes until the unlock has been announced; it is asked for once the walkers are down.
            if ((!walkersAllowed || isWaveCleared()) && !unlockerCalled)
            {
                InventoryManager.Instance.unlock(unlockCode);
                unlockerCalled = true;
            }
            return;
        }

        if (shootersAllowed && getShooterCount() < shootersAllowedAtLevel() && TotalShooters - villanSpawnCount > 0)
        {
            shootEnemySpawner.SpawnShooter(shooterDificultyLevel);
            villanSpawnCount++;
        }

        if (walkersAllowed && sendMore() && TotalWalkers - score > 0) sendWave(score);

        UIManager.Instance.setWave(waveRatio(score));
    }

    /// <summary>No walking character is alive.</summary>
    public bool isWaveCleared()
    {
        var children = walkers.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.Get<Human>() is { alive: true }) return false;
        return true;
    }

    /// <summary>Whether a new wave may start: no walking character is alive.</summary>
    public bool sendMore() => isWaveCleared();

    public bool isShooterWaveCleared() => getShooterCount() == 0;

    public int getShooterCount()
    {
        var count = 0;
        var layers = shooters.Transform.Children;
        for (var l = 0; l < layers.Count; l++)
        {
            var posts = layers[l].Children;
            for (var i = 0; i < posts.Count; i++)
                if (posts[i].Object.Get<Human>() is { alive: true }) count++;
        }
        return count;
    }

    public int shootersAllowedAtLevel() => maxShooters + 1;

    public int walkersAllowedAtLevel() => maxWalkers + 1;

    /// <summary>The wave bar: the endless level shows the score's way to its target, the others the share of the quota sent.</summary>
    internal float waveRatio(int score) =>
        InterLevelManager.Instance.CurrentLevelType == InterLevelManager.LevelType.UnlimitedLevel
            ? score / (float)EndlessTarget
            : villanSpawnCount / (float)(TotalShooters + TotalWalkers);

    private void sendWave(int score)
    {
        var count = Rand.Range(minWalkers, walkersAllowedAtLevel());
        if (score > TotalWalkers / 4 || unlimitedLevel)
        {
            var draw = Rand.Range(1, bigWaveAndSpecialOdds);
            if (draw == 3 && shootEnemySpawner.specialVilllanunLocked)
            {
                shootEnemySpawner.spawnSpecial();
                villanSpawnCount++;
            }
            else if (draw == 2 && walkEnemySpawner.villanSpecialRange >= 1)
            {
                walkEnemySpawner.spawnWalker(1, true);
                villanSpawnCount++;
            }
        }
        if ((score > TotalWalkers / 3 || unlimitedLevel) && Rand.Range(1, bigWaveAndSpecialOdds) == 2)
            count = Rand.Range(8, 2 * maxWalkers);

        // Shooters and specials share the count, so it can pass the walker quota; a wave is never negative.
        var wave = Math.Max(0, Math.Min(count, TotalWalkers - villanSpawnCount));
        walkEnemySpawner.spawnWalker(wave, false);
        villanSpawnCount += wave;
    }

    /// <summary>One villager or assassin a tick; the last character and each drawn stance bring an assassin.</summary>
    private void villageTick()
    {
        if (villagerCount > TotalWalkers)
        {
            if (isWaveCleared()) win();
            return;
        }

        if (villagerCount == TotalWalkers || villagerCount == villanStnaceMultiple)
        {
            var villan = villanIndex;
            var walk = walkIndex;
            if (mixVillageVillans)
            {
                villan = Rand.Range(1, villanIndex + 1);
                walk = Rand.Range(1, walkIndex + 1);
            }
            // Assassins 1 and 3 have a single walk.
            if (villan is 1 or 3) walk = 1;
            walkEnemySpawner.spawnIndexedWalker(villan, walk, true);
            villanStnaceMultiple += Rand.Range(1, 5);
        }
        else
        {
            walkEnemySpawner.spawnIndexedWalker(0, Rand.Range(1, numVillageWalk + 1), false);
        }
        villagerCount++;
        UIManager.Instance.setWave(villagerCount / (float)TotalWalkers);

        // The village keeps walking in while the unlock is announced, so it is asked for on every tick until done.
        if (!unlockingDone && unlockCode > 0 && ScoreManager.Instance.Score > unlockScore)
        {
            InventoryManager.Instance.unlock(unlockCode);
            unlockerCalled = true;
        }
    }

    private void win()
    {
        Enabled = false;
        CancelInvoke();
        BattleEnd.Instance.endLevel(true, true);
    }

    protected override void Start()
    {
        SpawnerFillerManager.Instance.fillSpawner(Instance);
        walkers = Scene.Find("Walkers")!;
        shooters = Scene.Find("Shooters")!;
        shootEnemySpawner = Scene.Find("ShootEmptySpawner")!.Get<ShootEnemySpawner>()!;
        walkEnemySpawner = Scene.Find("WalkEnemySpawner")!.Get<WalkEnemySpawner>()!;
        InvokeRepeating(spawn, 0f, spawnCheckTime);
        InterLevelManager.Instance.playMusic(false);
        if (villageLevel) villanStnaceMultiple = Math.Min(Rand.Range(2, 4), TotalWalkers / 2);
        if (InterLevelManager.Instance.CurrentLevelType == InterLevelManager.LevelType.UnlimitedLevel) bigWaveAndSpecialOdds = 10;
        villanSpawnCount = 0;
    }
}
