using System.Globalization;
using Velmorath.Content;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>
/// A battle played in the window and played back there: half a minute of two runs one after the other, in a class
/// of its own so that the other tests run beside it.
/// </summary>
public sealed class WindowBattleReplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-replay-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramFact]
    public async Task A_battle_played_in_the_window_plays_back_on_its_own_frame_times_to_the_same_end_line()
    {
        // Nobody shoots: the first assassin strikes Torvane some 15 s in. Advertisements off, so the loss brings no second
        // chance. Each run is closed once its battle has ended, however long a machine slowed by other work takes
        // to get there.
        var data = Path.Combine(_dir, "data");
        var played = await ProgramRun.RunUntilLoggedAsync(data, "replay written to", "--level", "assassin:6", "--ads", "off");
        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Error}");
        var recorded = BattleEndLine(File.ReadAllText(Path.Combine(data, DataFiles.LogFileName)));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, ReplayFolder.FolderName)));
        Assert.EndsWith("-AssasinLevel-6.vreplay", file, StringComparison.Ordinal);

        var replayed = await ProgramRun.RunUntilLoggedAsync(Path.Combine(_dir, "again"), " INFO battle end: ", "--replay", file);

        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.Error}");
        var again = File.ReadAllText(Path.Combine(_dir, "again", DataFiles.LogFileName));
        Assert.Equal(recorded, BattleEndLine(again));

        // Exported from the list to a folder of the player's, the copy plays from there, and at 4× in about a quarter of the time.
        var entry = Assert.Single(ReplayShelf.List(Path.GetDirectoryName(file)!, ReplayBuild.Id));
        var copy = Path.Combine(_dir, "elsewhere", "kept.vreplay");
        Assert.Equal($"Exported to {copy}", ReplayExport.Write(entry, copy));
        var fast = await ProgramRun.RunUntilLoggedAsync(Path.Combine(_dir, "fast"), " INFO battle end: ", "--replay", copy, "--speed", "4");

        Assert.True(fast.ExitCode == 0, $"exit {fast.ExitCode}: {fast.Error}");
        var quick = File.ReadAllText(Path.Combine(_dir, "fast", DataFiles.LogFileName));
        Assert.Equal(recorded, BattleEndLine(quick));
        var (atOwnSpeed, atFour) = (PlaybackSeconds(again), PlaybackSeconds(quick));
        Assert.True(atFour < 0.45 * atOwnSpeed, $"At 4× the playback took {atFour:F1} s; at its own speed {atOwnSpeed:F1} s.");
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
