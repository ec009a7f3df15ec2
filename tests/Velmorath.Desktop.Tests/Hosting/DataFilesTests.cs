namespace Velmorath.Desktop.Tests.Hosting;

public sealed class DataFilesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-data-{Guid.NewGuid():N}");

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
        Assert.Single(Directory.GetFiles(_dir, "settings.db.damaged-*"));
        Assert.Contains("were damaged", File.ReadAllText(Path.Combine(_dir, "velmorath.log")), StringComparison.Ordinal);
    }
}
