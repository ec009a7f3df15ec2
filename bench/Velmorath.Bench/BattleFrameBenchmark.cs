using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Flow;

namespace Velmorath.Bench;

/// <summary>
/// What the battle frame benchmarks share: an empty runtime's frame as the baseline, warmed until the JIT has
/// replaced its first code, a fresh battle per iteration (a battle's cost depends on how long it has run, so
/// one battle measured for hours would describe no battle a player sees), and a check that it never ended
/// while measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public abstract class BattleFrameBenchmark
{
    protected const double MaxWarmUpSeconds = 900;

    /// <summary>
    /// Wall time of empty frames before measuring: an iteration of empty frames is over too soon for the
    /// JIT to replace their first, unoptimised code, which a game that has run a while no longer runs.
    /// </summary>
    private static readonly TimeSpan EmptyFrameJitWarmUp = TimeSpan.FromSeconds(0.5);

    private Runtime _empty = null!;

    protected GameHost? Battle { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _empty = new Runtime(new RuntimeSetup());
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < EmptyFrameJitWarmUp) _empty.Tick(BenchBattle.Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Battle?.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Tick(BenchBattle.Frame);

    /// <summary>Leaves the battle of the last iteration for a fresh one, made by <paramref name="start"/>.</summary>
    protected GameHost Restart(Func<GameHost> start)
    {
        Battle?.Dispose();
        Battle = start();
        return Battle;
    }

    protected static void CheckBattleGoesOn()
    {
        if (EndLevelManager.Instance.endLevelFlag) throw new InvalidOperationException("The battle ended while it was being measured.");
    }

    /// <summary>The children of <paramref name="group"/> that are living characters matching <paramref name="counts"/>.</summary>
    protected static int Count(SceneObject group, Func<Human, bool> counts)
    {
        var count = 0;
        var children = group.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.Get<Human>() is { alive: true } human && counts(human)) count++;
        return count;
    }
}
