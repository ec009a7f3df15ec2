/*
 * Runs the built program to record a battle, then runs it again to play the recorded file,
 * checking exit codes, file names and logs. The first test depends on that order: the replay left
 * in the first run's data folder is the input of the second run. The other test hands the program
 * a text file under a replay's name and expects a refusal.
 */
namespace Velmorath.Desktop.Tests.Program;

/// <summary>Battles recorded and played back by the program itself.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-replay-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramFact]
    public async Task A_battle_still_going_when_the_window_closes_is_kept_as_cut_short_and_plays_back()
    {
        var data = Path.Combine(_dir, "data");
        var played = await ProgramRun.RunAsync(["--data-dir", data, "--level", "border:3", "--screenshot", Path.Combine(_dir, "a.png"), "--after", "1"]);
        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Error}");
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, ReplayFolder.FolderName)));
        Assert.EndsWith("-BorderLevel-3-unfinished.vreplay", file, StringComparison.Ordinal);

        // A data folder of its own gives the playback a fresh log, so the texts looked for there
        // cannot come from the recording run.
        var replayed = await ProgramRun.RunUntilLoggedAsync(Path.Combine(_dir, "again"), "replay played to its last frame", "--replay", file);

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
}
