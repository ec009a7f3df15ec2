/*
 * Checks how FrameStats turns per-frame figures into one reading a second, and how a reading is
 * worded in the log. The tests own the clock: FrameStats reads _now through a delegate, and a test
 * moves it forward before each EndFrame call. EndFrame returns null until a second has filled, so
 * the frame number at which a reading appears is itself a result to check.
 */
namespace Velmorath.Desktop.Tests.Stats;

public class FrameStatsTests
{
    /// <summary>
    /// Starts away from zero, so a FrameStats that measured from time zero instead of from its
    /// creation would give its first reading too early.
    /// </summary>
    private TimeSpan _now = TimeSpan.FromSeconds(40);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each; returns the frame numbers that gave a reading, and the readings.</summary>
    private List<(int Frame, StatsReading Reading)> Run(FrameStats stats, int frames, double seconds, Func<int, (long Draws, long Textures, long Bytes)> cost)
    {
        var readings = new List<(int, StatsReading)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The clock moves before EndFrame, so the frame being ended counts with its full
            // length.
            _now += TimeSpan.FromSeconds(seconds);
            var (draws, textures, bytes) = cost(frame);
            if (stats.EndFrame(draws, textures, bytes) is { } reading) readings.Add((frame, reading));
        }
        return readings;
    }

    /// <summary>
    /// The expected numbers are the frames at which a second is full: 50 × 0.02 s is exactly 1 s,
    /// while 0.4 s frames pass it only at the third, at 1.2 s. The next second counts from that
    /// reading, not from the 1 s mark, hence frame 6 (2.4 s) and not 5 (2.0 s).
    /// </summary>
    [Theory]
    [InlineData(0.02, 3.5, new[] { 50, 100, 150 })]
    [InlineData(0.025, 2.0, new[] { 40, 80 })]
    [InlineData(0.4, 3.0, new[] { 3, 6 })]
    // A long stall closes one second, not as many as it lasted.
    [InlineData(2.5, 5.0, new[] { 1, 2 })]
    public void A_reading_comes_once_a_second_of_the_clock(double frameSeconds, double runSeconds, int[] readingFrames)
    {
        var stats = new FrameStats(() => _now);

        var readings = Run(stats, (int)Math.Round(runSeconds / frameSeconds), frameSeconds, _ => (1, 1, 0));

        Assert.Equal(readingFrames, readings.Select(r => r.Frame));
    }

    [Fact]
    public void A_reading_averages_the_frames_of_its_second_and_is_kept_as_the_latest()
    {
        var stats = new FrameStats(() => _now);
        Assert.Null(stats.Latest);

        // Frames of 20 ms, alternately (10 draws, 4 textures, 1000 B) and (20, 6, 3000); then a second of 50 ms frames.
        var readings = Run(stats, 50, 0.02, f => f % 2 == 1 ? (10, 4, 1000) : (20, 6, 3000));
        readings.AddRange(Run(stats, 20, 0.05, _ => (3, 1, 0)));

        Assert.Equal(2, readings.Count);
        var first = readings[0].Reading;
        // Half of the 50 frames cost (10, 4, 1000) and half (20, 6, 3000), so the means are 15, 5
        // and 2000. The frame time is rounded because it is a computed double.
        Assert.Equal((20.0, 15.0, 5.0, 2000.0), (Math.Round(first.FrameMs, 6), first.DrawCalls, first.Textures, first.BytesPerFrame));
        var second = readings[1].Reading;
        // Twenty frames of 50 ms fill the second exactly; any total carried over from the first
        // second would shift these means.
        Assert.Equal((50.0, 3.0, 1.0, 0.0), (Math.Round(second.FrameMs, 6), second.DrawCalls, second.Textures, second.BytesPerFrame));
        Assert.Equal(second, stats.Latest);
    }

    [Fact]
    public void A_reading_gives_the_longest_frame_of_its_own_second()
    {
        var stats = new FrameStats(() => _now);
        var frame = 0;
        // A second of 20 ms frames with one of 140 ms amid them, then a second of even 25 ms frames.
        StatsReading? Next(double seconds)
        {
            frame++;
            _now += TimeSpan.FromSeconds(seconds);
            return stats.EndFrame(1, 1, 0);
        }
        var readings = new List<StatsReading>();
        // 43 frames of 20 ms and one of 140 ms make 0.86 + 0.14 = 1 s, so the 44th frame closes
        // the first second.
        for (var i = 0; i < 44; i++) if (Next(i == 20 ? 0.14 : 0.02) is { } r) readings.Add(r);
        for (var i = 0; i < 40; i++) if (Next(0.025) is { } r) readings.Add(r);

        // The 25 shows that the maximum starts afresh with each reading; a kept one would give 140
        // twice.
        Assert.Equal([140.0, 25.0], readings.Select(r => Math.Round(r.MaxFrameMs, 6)));
        Assert.Equal(84, frame);
    }

    /// <summary>
    /// Times keep one decimal and the other figures none, so 18.24 becomes 18.2, 57.5 becomes 58
    /// and 123456.7 becomes 123457.
    /// </summary>
    [Theory]
    [InlineData(16.6667, 18.24, 9.0, 4.0, 1024.0, "stats: 16.7 ms, max 18.2 ms, 9 draw calls, 4 textures, 1024 B/frame")]
    [InlineData(4.04, 4.04, 110.4, 57.5, 0.0, "stats: 4.0 ms, max 4.0 ms, 110 draw calls, 58 textures, 0 B/frame")]
    [InlineData(1250.0, 2500.0, 1.0, 0.0, 123456.7, "stats: 1250.0 ms, max 2500.0 ms, 1 draw calls, 0 textures, 123457 B/frame")]
    public void The_log_line_gives_each_figure_in_its_place(double frameMs, double maxMs, double draws, double textures, double bytes, string line) =>
        Assert.Equal(line, new StatsReading(frameMs, maxMs, draws, textures, bytes).LogLine);
}
