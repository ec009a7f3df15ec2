/*
 * Runs the engine's runtime with services that write real files into a temporary folder, then
 * searches those files for the push token. The event handler hands the token to the test, and the
 * log, games and analytics files come from the same DataFiles. The files are read only after that
 * DataFiles is disposed, and Dispose deletes the folder after the test.
 */
using System.Text;
using Velmorath.Engine;
using Velmorath.Game.OutsideServices;

namespace Velmorath.Desktop.Tests.Services;

public sealed class PushTokenTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-token-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_registration_token_reaches_the_game_and_never_any_file_of_the_data_folder()
    {
        string? token = null;
        using (var files = new DataFiles(_dir, TextWriter.Null))
        {
            var push = new LocalPushMessaging();
            var services = new Engine.Services
            {
                Push = push,
                Analytics = new LocalAnalytics(files.AnalyticsPath, files.Log, TimeProvider.System, push, work => work()),
                Games = new LocalGamesService(files.Games, new GamesScreen(files.Log), BuildSettings.Embedded(), "ada"),
            };
            var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Log = files.Log, Settings = files.Settings, Services = services });
            // Subscribed before the manager is added and the ticks run, so a token raised by
            // either is caught.
            push.TokenReceived += t => token = t.Value;
            rt.ActiveScene.Create("Messaging").Add(new CloudMessagingManager());
            for (var i = 0; i < 3; i++) rt.Tick(0.02f);
            // Everything else the run writes goes to its files too.
            services.Analytics.LogEvent("BorderLevel2");
            services.Games.ReportScore("vlm_lb_total_score", 120);
            services.Games.ReportProgress("vlm_ach_naik", 100);
            files.Settings.SetInt("TotalScoreLB", 120);
        }

        Assert.NotNull(token);
        Assert.Contains("registration token was received", File.ReadAllText(Path.Combine(_dir, DataFiles.LogFileName)), StringComparison.Ordinal);
        var written = Directory.GetFiles(_dir, "*", SearchOption.AllDirectories);
        // These two checks show that the services did write here, so the search below cannot pass
        // on an empty folder.
        Assert.Contains(Path.Combine(_dir, DataFiles.GamesFileName), written);
        Assert.Contains(Path.Combine(_dir, DataFiles.AnalyticsFileName), written);
        // Latin1 turns each byte into one character, so binary files can be searched as text
        // without decoding errors.
        foreach (var file in written)
            Assert.DoesNotContain(token, Encoding.Latin1.GetString(File.ReadAllBytes(file)), StringComparison.OrdinalIgnoreCase);
    }
}
