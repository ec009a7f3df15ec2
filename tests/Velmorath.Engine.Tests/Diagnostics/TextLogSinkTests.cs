namespace Velmorath.Engine.Tests.Diagnostics;

public sealed class TextLogSinkTests : IDisposable
{
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 22, 23, 15, 0, 250, TimeSpan.Zero));

    private readonly TempFolder _folder = new();

    /// <summary>
    /// The temporary folder starts out empty, so opening the sink must also create the two folders
    /// in this path.
    /// </summary>
    private string LogPath => _folder.File("velmorath/logs/velmorath.log");

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no log file
    /// carries over to the next.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A file ending in a newline splits into one empty last element, which is cut off: "a\nb\n"
    /// gives a and b. A last line without its newline would be lost here and make the comparison
    /// fail.
    /// </summary>
    private string[] FileLines() => File.ReadAllText(LogPath).Split('\n')[..^1];

    [Fact]
    public void The_runtime_log_reaches_the_file_line_by_line_and_a_later_run_appends()
    {
        var log = new Log();
        using (var sink = TextLogSink.AppendingTo(LogPath, Clock))
        {
            log.AddSink(sink);
            var rt = new Runtime(new RuntimeSetup { Log = log });
            rt.Log.Info("started");
            rt.Log.Warning("slow frame");
            // Readable while the sink still holds the file: every line is flushed as it is written.
            Assert.Equal(2, FileLines().Length);
            // The line break inside the message must become an indented second line without a
            // stamp, so each stamp marks the start of an entry.
            rt.Log.Error("failed\nat somewhere");
        }
        using (var next = TextLogSink.AppendingTo(LogPath, Clock))
            next.Write(new LogLine(LogLevel.Info, "second run"));

        Assert.Equal(
            [
                "2026-12-22T23:15:00.250Z INFO started",
                "2026-12-22T23:15:00.250Z WARNING slow frame",
                "2026-12-22T23:15:00.250Z ERROR failed",
                "    at somewhere",
                "2026-12-22T23:15:00.250Z INFO second run",
            ],
            FileLines());
    }

    [Fact]
    public void Lines_written_from_many_threads_stay_whole()
    {
        const int threads = 8, perThread = 250;
        using (var sink = TextLogSink.AppendingTo(LogPath, Clock))
            Parallel.For(0, threads, t =>
            {
                for (var i = 0; i < perThread; i++) sink.Write(new LogLine(LogLevel.Info, $"thread {t} line {i}"));
            });

        var lines = FileLines();

        Assert.Equal(threads * perThread, lines.Length);
        // The anchored pattern rejects lines torn or merged by competing writers. The distinct
        // count below also rules out one line written twice in place of another: 8 x 250 = 2000.
        Assert.All(lines, l => Assert.Matches(@"^2026-12-22T23:15:00\.250Z INFO thread \d line \d+$", l));
        Assert.Equal(threads * perThread, lines.Distinct().Count());
    }

    [Fact]
    public void Lines_after_dispose_are_dropped_without_an_error()
    {
        var sink = TextLogSink.AppendingTo(LogPath, Clock);
        sink.Write(new LogLine(LogLevel.Info, "kept"));
        sink.Dispose();

        sink.Write(new LogLine(LogLevel.Info, "dropped"));

        Assert.Equal(["2026-12-22T23:15:00.250Z INFO kept"], FileLines());
    }

    [Fact]
    public void A_full_disk_drops_lines_and_neither_writing_nor_closing_fails()
    {
        // The link must exist before the sink opens the path, so its folder is made by hand.
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        // Every write to /dev/full fails as a full disk does, for root too.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        var log = new Log();
        var sink = TextLogSink.AppendingTo(LogPath, Clock);
        log.AddSink(sink);

        // More than the writer's buffers hold, so the failure shows while writing and again when closing.
        for (var i = 0; i < 200; i++) log.Info($"line {i} " + new string('x', 100));
        sink.Dispose();

        // The log keeps its own copy of the lines, so a failing sink costs none of them.
        Assert.Equal(200, log.Lines.Count);
    }

    [Fact]
    public void A_file_that_would_pass_its_size_is_moved_aside_so_the_log_keeps_two_files_of_at_most_that_size_with_the_newest_lines()
    {
        const long max = 1000;
        // Each line is 50 bytes: "2026-12-22T23:15:00.250Z INFO line 000 ", its padding and the line break; 20 fill a file.
        static string Line(int i) => $"line {i:D3} " + new string('x', 10);

        // A file left by earlier runs that is at its size already is moved aside by the first line.
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.WriteAllText(LogPath, new string('o', 999) + "\n");
        using (var sink = TextLogSink.AppendingTo(LogPath, Clock, max))
            for (var i = 0; i < 70; i++) sink.Write(new LogLine(LogLevel.Info, Line(i)));

        var previous = LogPath + TextLogSink.PreviousSuffix;
        Assert.Equal([LogPath, previous], Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Order(StringComparer.Ordinal));
        Assert.All([LogPath, previous], file => Assert.InRange(new FileInfo(file).Length, 1, max));
        // The two files hold the newest lines, in order, none lost between them.
        var lines = File.ReadAllText(previous).Split('\n')[..^1].Concat(FileLines()).ToArray();
        Assert.Equal(Enumerable.Range(70 - lines.Length, lines.Length).Select(i => $"2026-12-22T23:15:00.250Z INFO {Line(i)}"), lines);
        Assert.Equal(30, lines.Length);
    }
}
