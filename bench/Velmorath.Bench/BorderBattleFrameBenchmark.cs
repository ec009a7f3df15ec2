using BenchmarkDotNet.Attributes;
using Velmorath.Engine;
using Velmorath.Game.Enemies;
using Velmorath.Game.Progress;

namespace Velmorath.Bench;

/// <summary>
/// One frame of logic (no drawing) of border level 6 in full swing, headless: a wave of walkers on the
/// field, some of them hacking at the wall, and the player's finger held on the walker nearest the wall,
/// so shots, impacts, deaths and new waves all fall inside the measured frames. Each iteration plays three
/// minutes of a fresh battle.
/// </summary>
[InvocationCount(MeasuredFrames)]
public class BorderBattleFrameBenchmark : BattleFrameBenchmark
{
    private const int Level = 6;

    /// <summary>Three minutes at 60 frames a second.</summary>
    private const int MeasuredFrames = 3 * 60 * 60;

    /// <summary>Past this score the level sends its special walkers and big waves.</summary>
    private const int WarmScore = 30;

    private SceneObject _walkers = null!;

    /// <summary>A fresh battle, run until the level sends everything it has and a wave is at the wall.</summary>
    [IterationSetup(Target = nameof(BorderLevel6Frame))]
    public void StartBattle()
    {
        var battle = Restart(() => BenchBattle.Start(Level));
        _walkers = battle.Find("Walkers") ?? throw new InvalidOperationException("The battle has no 'Walkers'.");
        if (!battle.RunUntil(() => ScoreManager.Instance.Score > WarmScore && Alive() >= 3 && Attacking() >= 1, MaxWarmUpSeconds))
            throw new InvalidOperationException($"The battle did not reach a busy state: score {ScoreManager.Instance.Score}, {Alive()} walkers alive, {Attacking()} at the wall.");
    }

    [IterationCleanup(Target = nameof(BorderLevel6Frame))]
    public void EndOfIteration() => CheckBattleGoesOn();

    [Benchmark]
    public void BorderLevel6Frame() => Battle!.Runtime.Tick(BenchBattle.Frame);

    private int Alive() => Count(_walkers, _ => true);

    private int Attacking() => Count(_walkers, h => h is VillanWalk { attacking: true });
}
