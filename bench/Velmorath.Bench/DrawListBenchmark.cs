using BenchmarkDotNet.Attributes;
using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Bench;

/// <summary>
/// Collecting and sorting one frame's world drawables in the endless battle a minute in, with every character drawn
/// as one unit, beside the same battle with its characters' sorting groups switched off (each part sorting alone).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawListBenchmark
{
    private const double Minute = 60;

    private readonly DrawList _list = new();
    private GameHost _grouped = null!;
    private GameHost _ungrouped = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ungrouped = Battle();
        foreach (var group in _ungrouped.ActiveScene.FindAll<SortingGroup>()) group.Enabled = false;
        _grouped = Battle();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _grouped.Dispose();
        _ungrouped.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int PartsSortedAlone() => Collect(_ungrouped);

    [Benchmark]
    public int CharactersAsUnits() => Collect(_grouped);

    private int Collect(GameHost host)
    {
        _list.Collect(host.Runtime);
        return _list.Items.Count;
    }

    /// <summary>The same endless battle each time, a minute in; groups switched off later stay off, nothing ticks it again.</summary>
    private static GameHost Battle()
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt("UnLimitedLevel", -1);
        var host = BenchBattle.Start(2, InterLevelManager.LevelType.UnlimitedLevel, settings);
        host.RunFor(Minute);
        return host;
    }
}
