using System.Text.RegularExpressions;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>Two copies of the game on one data folder: the second says so and stops before touching the folder's files.</summary>
public sealed class SingleCopyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-single-copy-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);


    private string DataDir => Path.Combine(_dir, "data");

    private string LogPath => Path.Combine(DataDir, DataFiles.LogFileName);

    [ProgramFact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_exits_with_code_4_leaving_the_first_one_s_files_alone()
    {
        // The screenshot only guards the run: the first copy is closed once the second has been refused.
        var first = ProgramRun.RunStoppableAsync(["--data-dir", DataDir, "--screenshot", Path.Combine(_dir, "first.png"), "--after", "100"]);
        await ProgramRun.WaitForTextAsync(LogPath, "Velmorath starting", first);
        var logBefore = File.ReadAllText(LogPath);

        var second = await ProgramRun.RunAsync(["--data-dir", DataDir, "--screenshot", Path.Combine(_dir, "second.png"), "--after", "0"]);

        Assert.Equal(4, second.ExitCode);
        Assert.Equal($"velmorath: the game is already running with the data folder {DataDir}; close it first, or start this one with another --data-dir.\n", second.Error);
        Assert.StartsWith(logBefore, File.ReadAllText(LogPath), StringComparison.Ordinal);
        ProgramRun.Signal(DataDir, ProgramRun.Sigterm);
        var firstRun = await first;
        Assert.True(firstRun.ExitCode == 0, $"exit {firstRun.ExitCode}: {firstRun.Error}");
        Assert.False(File.Exists(Path.Combine(_dir, "second.png")));
        Assert.Equal(1, Regex.Count(File.ReadAllText(LogPath), "Velmorath starting"));

        // The lock file stays behind, as after a killed copy; with nobody holding it, the next copy runs.
        Assert.True(File.Exists(Path.Combine(DataDir, DataFolderLock.FileName)));
        var next = await ProgramRun.RunAsync(["--data-dir", DataDir, "--screenshot", Path.Combine(_dir, "next.png"), "--after", "0"]);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Error}");
    }
}
