using System.Diagnostics;

namespace Velmorath.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        var sinceMain = Stopwatch.StartNew();
        // The game's sounds are synthesised; building them overlaps the rest of start-up.
        _ = Content.SoundBank.BuildInBackground();
        var launch = LaunchCommandLine.Parse(
            args, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Console.Out, Console.Error);
        if (launch.Options is not { } options) return launch.ExitCode;

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velmorath: cannot use the data folder {options.DataDir}: {ex.Message}");
            return LaunchParse.UsageError;
        }

        var assets = StartupAssets.Begin(Path.Combine(AppContext.BaseDirectory, "assets"), options.Scene);
        using var files = new DataFiles(options.DataDir);
        try
        {
            var session = new GameSession(files, assets.Manifest);
            var scene = LaunchCommandLine.CheckScene(options, session.Runtime.SceneManager.SceneNames, Console.Error);
            if (!scene.ShouldRun) return scene.ExitCode;
            using var game = new VelmorathGame(options, assets, session, sinceMain);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception ex)
        {
            // Whatever stopped the program goes to the log and to the terminal, then a failing exit code.
            files.Log.Error($"stopped by {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            Console.Error.WriteLine($"velmorath: {ex.Message} (see {files.LogPath})");
            return 1;
        }
    }
}
