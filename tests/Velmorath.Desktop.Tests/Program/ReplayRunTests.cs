using System.Globalization;
using Velmorath.Content;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>Battles recorded and played back by the program itself.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-replay-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramFact]
    public async Task A_battle_played_in_the_window_plays_back_on_its_own_frame_times_to_the_same_end_line()
    {
        // Nobody shoots: the walkers bring the fort down some 35 s in. Advertisements off, so the loss brings no second chance.
        // Each run is closed once its battle has ended, however long a machine slowed by other work takes to get there;
        // the screenshot only bounds a run that never gets there.
        var data = Path.Combine(_dir, "data");
        var played = await UntilLogged(data, "replay written to", ["--level", "border:2", "--ads", "off"]);
        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Error}");
        var recorded = BattleEndLine(File.ReadAllText(Path.Combine(data, DataFiles.LogFileName)));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, ReplayFolder.FolderName)));
        Assert.EndsWith("-BorderLevel-2.vreplay", file, StringComparison.Ordinal);

        var replayed = await UntilLogged(Path.Combine(_dir, "again"), " INFO battle end: ", ["--replay", file]);

        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.Error}");
        var again = File.ReadAllText(Path.Combine(_dir, "again", DataFiles.LogFileName));
        Assert.Equal(recorded, BattleEndLine(again));

        // Exported from the list to a folder of the player's, the copy plays from there, and at 4× in about a quarter of the time.
        var entry = Assert.Single(ReplayShelf.List(Path.GetDirectoryName(file)!, ReplayBuild.Id));
        var copy = Path.Combine(_dir, "elsewhere", "kept.vreplay");
        Assert.Equal($"Exported to {copy}", ReplayExport.Write(entry, copy));
        var fast = await UntilLogged(Path.Combine(_dir, "fast"), " INFO battle end: ", ["--replay", copy, "--speed", "4"]);

        Assert.True(fast.ExitCode == 0, $"exit {fast.ExitCode}: {fast.Error}");
        var quick = File.ReadAllText(Path.Combine(_dir, "fast", DataFiles.LogFileName));
        Assert.Equal(recorded, BattleEndLine(quick));
        var (atOwnSpeed, atFour) = (PlaybackSeconds(again), PlaybackSeconds(quick));
        Assert.True(atFour < 0.45 * atOwnSpeed, $"At 4× the playback took {atFour:F1} s; at its own speed {atOwnSpeed:F1} s.");
    }

    [ProgramFact]
    public async Task A_battle_still_going_when_the_window_closes_is_kept_as_cut_short_and_plays_back()
    {
        var data = Path.Combine(_dir, "data");
        var played = await ProgramRun.RunAsync(["--data-dir", data, "--level", "border:3", "--screenshot", Path.Combine(_dir, "a.png"), "--after", "1"]);
        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Error}");
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, ReplayFolder.FolderName)));
        Assert.EndsWith("-BorderLevel-3-unfinished.vreplay", file, StringComparison.Ordinal);

        var replayed = await ProgramRun.RunAsync(["--data-dir", Path.Combine(_dir, "again"), "--replay", file, "--screenshot", Path.Combine(_dir, "b.png"), "--after", "5"]);

        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.Error}");
        Assert.Contains("frames, cut short)", File.ReadAllText(Path.Combine(_dir, "again", DataFiles.LogFileName)), StringComparison.Ordinal);
    }

    [ProgramFact]
    public async Task A_foreign_file_is_refused_with_exit_code_2()
    {
        var file = Path.Combine(_dir, "notes.vreplay");
        File.WriteAllText(file, "not a battle");

        var run = await ProgramRun.RunAsync(["--data-dir", Path.Combine(_dir, "data"), "--replay", file]);

        Assert.Equal((2, $"velmorath: cannot play the replay {file}: it is not a replay file.\n"), (run.ExitCode, run.Error));
    }

    /// <summary>Runs the program on <paramref name="dataDir"/> with <paramref name="args"/> until its log says <paramref name="text"/>, then closes it.</summary>
    private async Task<ProgramRun> UntilLogged(string dataDir, string text, string[] args)
    {
        var run = ProgramRun.RunStoppableAsync(["--data-dir", dataDir, .. args, "--screenshot", Path.Combine(_dir, Path.GetFileName(dataDir) + ".png"), "--after", "600"]);
        await ProgramRun.WaitForTextAsync(Path.Combine(dataDir, DataFiles.LogFileName), text, run);
        ProgramRun.Signal(dataDir, ProgramRun.Sigterm);
        return await run;
    }

    /// <summary>The wall time from the playback's first frame to the battle's end, by the log's own clock.</summary>
    private static double PlaybackSeconds(string log)
    {
        var lines = log.Split('\n');
        DateTimeOffset At(string text) => DateTimeOffset.Parse(Assert.Single(lines, l => l.Contains(text, StringComparison.Ordinal)).Split(' ', 2)[0], CultureInfo.InvariantCulture);
        return (At(" INFO battle end: ") - At(" INFO replay: playing at ")).TotalSeconds;
    }

    private static string BattleEndLine(string log) =>
        Assert.Single(log.Split('\n'), line => line.Contains(" INFO battle end: ", StringComparison.Ordinal)).Split(" INFO ", 2)[1];

}
