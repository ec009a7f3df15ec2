/*
 * Opens the game's data folder on a real temporary directory and checks settings, log and terminal
 * messages, both in normal use and when files are damaged or cannot be written. Each test closes
 * DataFiles before it inspects the disk, so that what was written is complete and released. The
 * fault cases prepare an obstacle first and then run the same short session over it.
 */
namespace Velmorath.Desktop.Tests.Hosting;

public sealed class DataFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder; the path is only
    /// chosen here, not created.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-data-{Guid.NewGuid():N}");

    /// <summary>
    /// Throws if the folder does not exist, so each test must have it created, by itself or through
    /// DataFiles.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Settings_and_log_are_files_in_the_data_folder_and_settings_outlive_the_run()
    {
        using (var files = new DataFiles(_dir, TextWriter.Null))
        {
            files.Settings.SetInt("rank", 3);
            files.Log.Info("first run");
        }
        Assert.True(File.Exists(Path.Combine(_dir, "settings.db")));

        using (var files = new DataFiles(_dir, TextWriter.Null))
        {
            Assert.Equal(3, files.Settings.GetInt("rank"));
            files.Log.Info("second run");
        }
        var log = File.ReadAllText(Path.Combine(_dir, "velmorath.log"));
        // Finding both lines in this order shows that the second run appended to the log; the dot
        // does not match a line break, hence the alternative.
        Assert.Matches("first run(.|\n)*second run", log);
    }

    [Fact]
    public void A_damaged_settings_file_is_moved_aside_and_the_log_file_says_so()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "settings.db"), "not a database, just some text that is long enough to be read as a header");
        using (var files = new DataFiles(_dir, TextWriter.Null))
        {
            files.Settings.SetInt("rank", 1);
            Assert.Equal(1, files.Settings.GetInt("rank"));
        }
        // The damaged file is kept under a new name, while the settings saved above went into a
        // fresh one.
        Assert.Single(Directory.GetFiles(_dir, "settings.db.damaged-*"));
        Assert.Contains("were damaged", File.ReadAllText(Path.Combine(_dir, "velmorath.log")), StringComparison.Ordinal);
    }

    public static TheoryData<string, bool, string?> Faults() => new()
    {
        // fault, whether settings are still saved, and what the terminal is told
        { "log file is a folder", true, "the log goes to standard error" },
        { "data folder below a regular file", false, "nothing will be saved" },
        { "settings file is a folder", false, "nothing will be saved" },
        { "full disk under the log", true, null },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_data_folder_that_cannot_be_written_as_it_should_still_opens_closes_and_tells_the_terminal_once(string fault, bool saved, string? told)
    {
        var dataDir = _dir;
        Directory.CreateDirectory(_dir);
        switch (fault)
        {
            case "log file is a folder":
                Directory.CreateDirectory(Path.Combine(_dir, "velmorath.log"));
                break;
            case "data folder below a regular file":
                File.WriteAllText(Path.Combine(_dir, "file"), "not a folder");
                // The path runs through a regular file, so this folder cannot be created.
                dataDir = Path.Combine(_dir, "file", "velmorath");
                break;
            case "settings file is a folder":
                Directory.CreateDirectory(Path.Combine(_dir, "settings.db"));
                break;
            default:
                // On Linux, /dev/full opens normally but refuses each write as if the disk were
                // full, so the failure comes only when the log is written.
                File.CreateSymbolicLink(Path.Combine(_dir, "velmorath.log"), "/dev/full");
                break;
        }
        var terminal = new StringWriter();

        using (var files = new DataFiles(dataDir, terminal))
        {
            files.Settings.SetInt("rank", 3);
            files.Log.Info("played");
        }

        // File.Exists is false for a directory, so the folder put in place of settings.db counts
        // as not saved.
        Assert.Equal(saved, File.Exists(Path.Combine(dataDir, "settings.db")));
        var lines = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The full-disk case must leave the terminal empty; in the others exactly one line may
        // carry the message, though different lines can stand beside it.
        if (told is null) Assert.Empty(lines);
        else Assert.Single(lines, l => l.Contains(told, StringComparison.Ordinal));
        // The log reaches the terminal only when it has no file.
        Assert.Equal(fault is "log file is a folder" or "data folder below a regular file", lines.Any(l => l.EndsWith("INFO played", StringComparison.Ordinal)));
    }
}
