using System.Diagnostics;
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        var sinceMain = Stopwatch.StartNew();
        // From the start, so a logout during start-up still closes the game cleanly at its first frame.
        using var signals = new StopSignals();
        BundledNatives.Preload();
        var launch = LaunchCommandLine.Parse(
            args, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Console.Out, Console.Error);
        if (launch.Options is not { } options) return launch.ExitCode;
        Replay? replay = null;
        if (options.Replay is { } recorded)
        {
            replay = ReplayOpening.Open(recorded, ReplayBuild.Id, Console.Error);
            if (replay is null) return LaunchParse.UsageError;
            options = options with { Scene = BattlePlayback.SceneOf(replay) };
        }

        var assetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        if (StartupAssets.Missing(assetsRoot) is { } missing)
        {
            Console.Error.WriteLine($"velmorath: {missing}.");
            return StartupAssets.MissingExitCode;
        }

        // Before the log and the store are opened: a second copy must not touch either.
        using var folderLock = DataFolderLock.Take(options.DataDir);
        if (folderLock is null)
        {
            Console.Error.WriteLine(DataFolderLock.HeldMessage(options.DataDir));
            return DataFolderLock.HeldExitCode;
        }

        using var files = new DataFiles(options.DataDir, Console.Error);
        var cache = new CacheFile(ArtCacheFolder.Resolve(Environment.GetEnvironmentVariable), files.Log);
        var assets = StartupAssets.Begin(assetsRoot, options.Scene, cache);
        Console.Error.WriteLine(files.Whereabouts);
        // The game's sounds are synthesised: the battle's are made on workers while the window opens.
        _ = Content.SoundBank.BuildEffectsInBackground(files.Log);
        try
        {
            var session = new GameSession(files, assets.Manifest, options.Ads, replay, options.Autoplay);
            var scene = LaunchCommandLine.CheckScene(options, session.Runtime.SceneManager.SceneNames, Console.Error);
            if (!scene.ShouldRun) return scene.ExitCode;
            WaylandProbe.Skip();
            using var game = new VelmorathGame(options, assets, session, sinceMain, signals);
            if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
            {
                files.Log.Error(noDisplay);
                Console.Error.WriteLine($"velmorath: {noDisplay}");
                return DisplayCheck.NoDisplayExitCode;
            }
            game.Run();
            // A battle still going when the window closes is kept, cut short.
            session.Recorder?.Close();
            if (signals.Received is { } signal) files.Log.Info($"stopped by {signal}");
            return game.ExitCode;
        }
        catch (Exception ex)
        {
            // Whatever stopped the program goes to the log and to the terminal, then a failing exit code.
            files.Log.Error($"stopped by {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            Console.Error.WriteLine(files.LogsToFile ? $"velmorath: {ex.Message} (see {files.LogPath})" : $"velmorath: {ex.Message}");
            return 1;
        }
    }
}
