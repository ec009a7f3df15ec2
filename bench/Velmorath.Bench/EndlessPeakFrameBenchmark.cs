using BenchmarkDotNet.Attributes;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Spawning;

namespace Velmorath.Bench;

/// <summary>
/// One frame of logic (no drawing) of the endless level at its peak, headless: every shooter the level
/// allows standing on the posts and firing, a full wave of walkers with some of them at the wall, the allied
/// soldiers firing on their own, and the player's grenades in flight while his finger stays on the walkers.
/// Each iteration measures one minute of a fresh battle brought to its peak: the defender spares the
/// shooters, so once they stand they stay, and the quota never runs out.
/// </summary>
[InvocationCount(MeasuredFrames)]
public class EndlessPeakFrameBenchmark : BattleFrameBenchmark
{
    /// <summary>One minute at 60 frames a second.</summary>
    private const int MeasuredFrames = 60 * 60;

    private SceneObject _walkers = null!;
    private SpawnManager _spawn = null!;

    /// <summary>A fresh endless battle, run until every shooter it allows stands and a wave is on the field.</summary>
    [IterationSetup(Target = nameof(EndlessPeakFrame))]
    public void StartBattle()
    {
        var settings = new MemoryStoredSettings();
        // Enough grenades for every throw of the measured minute, and the endless level open with no checkpoint.
        settings.SetInt("GrenadeAmmo", 100_000);
        settings.SetInt("UnLimitedLevel", -1);
        // Any number but 1, whose briefing would hold the battle: the endless level is the same at every number.
        var battle = Restart(() => BenchBattle.Start(2, InterLevelManager.LevelType.UnlimitedLevel, settings));
        battle.ActiveScene.Create("Grenadier").Add(new ScriptedGrenadier());
        _walkers = battle.Find("Walkers") ?? throw new InvalidOperationException("The battle has no 'Walkers'.");
        _spawn = SpawnManager.Instance;
        if (!battle.RunUntil(AtPeak, MaxWarmUpSeconds))
            throw new InvalidOperationException($"The endless battle did not reach its peak: {_spawn.getShooterCount()} shooters, {LivingWalkers()} walkers.");
    }

    [IterationCleanup(Target = nameof(EndlessPeakFrame))]
    public void EndOfIteration() => CheckBattleGoesOn();

    [Benchmark]
    public void EndlessPeakFrame() => Battle!.Runtime.Tick(BenchBattle.Frame);

    private bool AtPeak() => _spawn.getShooterCount() >= _spawn.maxShooters && LivingWalkers() >= _spawn.minWalkers;

    private int LivingWalkers() => Count(_walkers, _ => true);
}
