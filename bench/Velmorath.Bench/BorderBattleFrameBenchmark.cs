using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Bench;

/// <summary>
/// One frame of logic (no drawing) of border level 6 in full swing, headless: a wave of walkers on the
/// field, some of them hacking at the wall, and the player's finger held on the walker nearest the wall,
/// so shots, impacts, deaths and new waves all fall inside the measured frames. An empty runtime's
/// frame is the baseline.
/// <para>
/// Each iteration plays three minutes of a fresh battle: a battle's cost depends on how long it has run
/// (objects pile up in it), so measuring one battle for hours would describe no battle a player sees.
/// </para>
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(MeasuredFrames)]
public class BorderBattleFrameBenchmark
{
    private const int Level = 6;

    /// <summary>Three minutes at 60 frames a second.</summary>
    private const int MeasuredFrames = 3 * 60 * 60;

    /// <summary>Past this score the level sends its special walkers and big waves.</summary>
    private const int WarmScore = 30;

    private const double MaxWarmUpSeconds = 900;

    /// <summary>
    /// Wall time of empty frames before measuring: an iteration of empty frames is over too soon for the
    /// JIT to replace their first, unoptimised code, which a game that has run a while no longer runs.
    /// </summary>
    private static readonly TimeSpan EmptyFrameJitWarmUp = TimeSpan.FromSeconds(0.5);

    private GameHost? _battle;
    private Runtime _empty = null!;
    private SceneObject _walkers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new Runtime(new RuntimeSetup());
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < EmptyFrameJitWarmUp) _empty.Tick(BenchBattle.Frame);
    }

    /// <summary>A fresh battle, run until the level sends everything it has and a wave is at the wall.</summary>
    [IterationSetup(Target = nameof(BorderLevel6Frame))]
    public void StartBattle()
    {
        _battle?.Dispose();
        _battle = BenchBattle.Start(Level);
        _walkers = _battle.Find("Walkers") ?? throw new InvalidOperationException("The battle has no 'Walkers'.");
        if (!_battle.RunUntil(() => ScoreManager.Instance.Score > WarmScore && Alive() >= 3 && Attacking() >= 1, MaxWarmUpSeconds))
            throw new InvalidOperationException($"The battle did not reach a busy state: score {ScoreManager.Instance.Score}, {Alive()} walkers alive, {Attacking()} at the wall.");
    }

    [IterationCleanup(Target = nameof(BorderLevel6Frame))]
    public void CheckBattleGoesOn()
    {
        if (EndLevelManager.Instance.endLevelFlag) throw new InvalidOperationException("The battle ended while it was being measured.");
    }

    [GlobalCleanup]
    public void Cleanup() => _battle?.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Tick(BenchBattle.Frame);

    [Benchmark]
    public void BorderLevel6Frame() => _battle!.Runtime.Tick(BenchBattle.Frame);

    private int Alive() => CountWalkers(attackingOnly: false);

    private int Attacking() => CountWalkers(attackingOnly: true);

    private int CountWalkers(bool attackingOnly)
    {
        var count = 0;
        var children = _walkers.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.Get<VillanWalk>() is { alive: true } walker && (!attackingOnly || walker.attacking)) count++;
        return count;
    }
}
