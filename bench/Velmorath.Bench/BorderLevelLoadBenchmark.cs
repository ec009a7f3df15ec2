using BenchmarkDotNet.Attributes;
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Bench;

/// <summary>
/// Loading the "BorderLevel" battle for level 6 (the whole build and the activation, which tears down
/// the battle loaded before), alone and with the first frame that starts every behaviour; loading an
/// empty scene is the baseline. One load per iteration: in the game a frame always follows a load, and
/// loads piled up without frames between them leave the runtime's lists to grow, which no player sees.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class BorderLevelLoadBenchmark
{
    private const string EmptyScene = "Empty";

    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBattle.NewHost(level: 6);
        _host.Runtime.SceneManager.Register(EmptyScene, _ => { });
        // The first load pays for the shared clips and controllers that every later battle reuses.
        Load(ContentScenes.BorderLevel);
        _host.Step();
    }

    /// <summary>The frame that follows every load in the game, outside the measured load.</summary>
    [IterationCleanup]
    public void RunAFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void LoadEmptyScene() => Load(EmptyScene);

    [Benchmark]
    public void LoadBorderLevel() => Load(ContentScenes.BorderLevel);

    [Benchmark]
    public void LoadBorderLevelAndFirstFrame()
    {
        Load(ContentScenes.BorderLevel);
        _host.Step();
    }

    private void Load(string scene)
    {
        if (_host.Load(scene).Failed) throw new InvalidOperationException($"The scene '{scene}' failed to load.");
    }
}
