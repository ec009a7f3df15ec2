using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>The program started on a data folder that cannot be used as it should: it plays, closes cleanly and says what is not kept.</summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderFaultsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"velmorath-faults-{Guid.NewGuid():N}");

    public DataFolderFaultsTests()
    {
        // The unprivileged run writes its screenshot and caches here.
        Directory.CreateDirectory(Shots);
        File.SetUnixFileMode(Shots, (UnixFileMode)0b111_111_111);
    }

    private string Shots => Path.Combine(_root, "shots");

    private string DataDir => Path.Combine(_root, "data");

    public void Dispose()
    {
        foreach (var dir in Directory.GetDirectories(_root, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        Directory.Delete(_root, recursive: true);
    }

    public static TheoryData<string, bool, string?, string?> Faults() => new()
    {
        // fault, run as an unprivileged user, what standard error says about the log, and about saving
        { "read-only data folder", true, "the log goes to standard error", "nothing will be saved" },
        { "data folder below a regular file", false, "the log goes to standard error", "nothing will be saved" },
        { "log file is a folder", false, "the log goes to standard error", null },
        { "full disk under the log", false, null, null },
        { "read-only settings file", true, null, "changes will not be saved" },
    };

    [ProgramTheory]
    [MemberData(nameof(Faults))]
    public async Task The_program_plays_closes_cleanly_and_says_once_what_is_not_kept(string fault, bool asNobody, string? logNotice, string? savingNotice)
    {
        var dataDir = Prepare(fault);
        var shot = Path.Combine(Shots, "shot.png");

        // Caches of the graphics and font libraries go beside the screenshot, where any user may write.
        var run = await ProgramRun.RunAsync(["--data-dir", dataDir, "--screenshot", shot, "--after", "1"],
            new Dictionary<string, string?> { ["HOME"] = Shots }, asNobody: asNobody);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        Assert.True(File.Exists(shot), run.Error);
        Assert.DoesNotContain("Unhandled exception", run.Error);
        Assert.Equal(logNotice is null ? 0 : 1, Occurrences(run.Error, logNotice ?? "the log goes to standard error"));
        Assert.Equal(savingNotice is null ? 0 : 1, Occurrences(run.Error, "be saved"));
        if (savingNotice is not null) Assert.Contains(savingNotice, run.Error);
        if (fault == "read-only settings file")
        {
            // The log that exists says it too, and the file kept what it held.
            Assert.Contains(savingNotice!, File.ReadAllText(Path.Combine(dataDir, DataFiles.LogFileName)));
            using var settings = new SqliteStoredSettings(Path.Combine(dataDir, DataFiles.SettingsFileName), new Log());
            Assert.Equal(4, settings.GetInt("BorderLevel"));
        }
    }

    [ProgramFact]
    public async Task On_a_full_disk_the_program_plays_with_the_stored_values_and_says_once_that_changes_will_not_be_saved()
    {
        Directory.CreateDirectory(DataDir);
        var file = Path.Combine(DataDir, DataFiles.SettingsFileName);
        using (var settings = new SqliteStoredSettings(file, new Log())) settings.SetInt("TotalScoreLB", 9);
        // Closed cleanly, so opening the file must make its shared index, which a full disk refuses.
        Assert.False(File.Exists(file + "-shm"));

        // No file may grow past 16 KB, as on a disk with no room left: SQLite's shared index needs 32 KB. The
        // runtime's double-mapped code memory is such a file too, so it is turned off; the screenshot goes nowhere.
        // The art cache starts empty, so the run tries to keep its art and its icon on that disk too.
        var run = await ProgramRun.ShellAsync(
            $"trap '' XFSZ; ulimit -f 32; exec '{ProgramRun.ProgramPath}' --data-dir '{DataDir}' --screenshot /dev/null --after 1",
            new Dictionary<string, string?>
            {
                ["HOME"] = Shots, ["DOTNET_EnableWriteXorExecute"] = "0", [ArtCacheFolder.Variable] = Path.Combine(_root, "art-cache"),
            });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(1, Occurrences(run.Error, "changes will not be saved"));
        Assert.Equal(0, Occurrences(run.Error, "nothing will be saved"));
        Assert.Contains("changes will not be saved", File.ReadAllText(Path.Combine(DataDir, DataFiles.LogFileName)));
        Assert.Empty(Directory.GetFiles(DataDir, "*.damaged-*"));
        using var kept = new SqliteStoredSettings(file, new Log());
        Assert.Equal(9, kept.GetInt("TotalScoreLB"));
    }

    private string Prepare(string fault)
    {
        switch (fault)
        {
            case "read-only data folder":
                Directory.CreateDirectory(DataDir);
                File.SetUnixFileMode(DataDir, (UnixFileMode)0b101_101_101);
                return DataDir;
            case "data folder below a regular file":
                File.WriteAllText(DataDir, "not a folder");
                return Path.Combine(DataDir, "velmorath");
            case "log file is a folder":
                Directory.CreateDirectory(Path.Combine(DataDir, DataFiles.LogFileName));
                return DataDir;
            case "full disk under the log":
                Directory.CreateDirectory(DataDir);
                // Every write to /dev/full fails as a full disk does, for root too.
                File.CreateSymbolicLink(Path.Combine(DataDir, DataFiles.LogFileName), "/dev/full");
                return DataDir;
            default:
                Directory.CreateDirectory(DataDir);
                var file = Path.Combine(DataDir, DataFiles.SettingsFileName);
                using (var settings = new SqliteStoredSettings(file, new Log())) settings.SetInt("BorderLevel", 4);
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                File.SetUnixFileMode(DataDir, (UnixFileMode)0b111_111_111);
                return DataDir;
        }
    }

    private static int Occurrences(string text, string fragment) => Regex.Count(text, Regex.Escape(fragment));
}
