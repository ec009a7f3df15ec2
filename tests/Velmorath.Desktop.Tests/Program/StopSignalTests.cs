/*
 * Starts the program on a battle, sends it one stop signal and checks how it ended: promptly, with
 * exit code 0, an unfinished replay and two log lines naming the signal. The signal may go out
 * only after the log reports a first frame, since the process is found by its data folder and a
 * battle must be under way to be cut short.
 */
using System.Diagnostics;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>A logout, a shutdown, Ctrl+C or a closed terminal: the game closes as its window's close does.</summary>
public sealed class StopSignalTests : IDisposable
{
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(5);

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-signal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramTheory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public async Task A_stop_signal_keeps_the_battle_going_on_as_cut_short_and_logs_why_the_game_stopped(string name, int signal)
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, DataFiles.LogFileName);
        // The screenshot only guards the run: the signal comes long before it.
        var run = ProgramRun.RunStoppableAsync(["--data-dir", data, "--level", "border:3", "--screenshot", Path.Combine(_dir, "shot.png"), "--after", "100"]);
        await ProgramRun.WaitForTextAsync(log, "first frame drawn", run);

        ProgramRun.Signal(data, signal);
        // Timed from just after the signal was sent, so the program's start and loading do not
        // count against the limit.
        var stopping = Stopwatch.StartNew();
        var ended = await run;

        Assert.True(stopping.Elapsed < Within, $"{name}: the game took {stopping.Elapsed.TotalSeconds:F1} s to stop");
        Assert.True(ended.ExitCode == 0, $"{name}: exit {ended.ExitCode}: {ended.Error}");
        // No screenshot means that the signal ended the run, not the screenshot's own timer.
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")));
        var replay = Assert.Single(Directory.GetFiles(Path.Combine(data, ReplayFolder.FolderName)));
        Assert.EndsWith("-BorderLevel-3-unfinished.vreplay", replay, StringComparison.Ordinal);
        var written = File.ReadAllText(log);
        Assert.Contains($"INFO {name} received: the game closes as when its window is closed", written, StringComparison.Ordinal);
        Assert.Contains($"INFO stopped by {name}", written, StringComparison.Ordinal);
    }
}
