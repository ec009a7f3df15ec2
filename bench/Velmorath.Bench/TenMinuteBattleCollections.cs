namespace Velmorath.Bench;

/// <summary>
/// Ten minutes of the endless level at its peak, at 60 frames a second, and the garbage collections they cost:
/// the game promises a ten-minute battle without one. A count, not a timing, so it runs once outside
/// BenchmarkDotNet, from the same peak battle the frame benchmark measures.
/// </summary>
internal static class TenMinuteBattleCollections
{
    public const string Option = "--ten-minute-battle";

    private const int Frames = 10 * 60 * 60;

    public static int Run()
    {
        var bench = new EndlessPeakFrameBenchmark();
        bench.Setup();
        bench.StartBattle();
        var collections = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) bench.EndlessPeakFrame();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        bench.EndOfIteration();
        bench.Cleanup();
        Console.WriteLine($"ten minutes of the endless level at its peak ({Frames} frames): {allocated / (double)Frames:F0} B a frame, "
            + $"garbage collections gen0 {GC.CollectionCount(0) - collections[0]}, gen1 {GC.CollectionCount(1) - collections[1]}, gen2 {GC.CollectionCount(2) - collections[2]}");
        return 0;
    }
}
