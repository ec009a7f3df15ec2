using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The engine runtime with the program's pieces plugged in and its scenes registered. It is made before
/// the window, so a start-up scene that does not exist is reported without opening one.
/// </summary>
internal sealed class GameSession
{
    /// <param name="ads">Whether advertisements are on (the command line can turn them off).</param>
    public GameSession(DataFiles files, ArtManifest art, bool ads)
    {
        var build = BuildSettings.Embedded();
        GamesScreen = new GamesScreen(files.Log);
        Input = new DesktopInputSource { Overlay = GamesScreen };
        Platform = new DesktopPlatform(files.Log, opener => Process.Start(opener)?.Dispose(), build.StoreWebPage);
        var push = new LocalPushMessaging();
        var seed = Environment.TickCount;
        var services = new Services
        {
            Identifiers = build.ForGame(),
            Platform = Platform,
            Analytics = new LocalAnalytics(files.AnalyticsPath, files.Log, TimeProvider.System, push, work => Task.Run(work)),
            Push = push,
            Games = new LocalGamesService(files.Games, GamesScreen, build, Environment.UserName),
            Ads = new LocalAdNetwork(ads, AdScreen, TimeProvider.System, new Random(seed), files.Log),
        };
        Runtime = new Runtime(new RuntimeSetup
        {
            Seed = seed,
            Log = files.Log,
            Settings = files.Settings,
            Audio = new MonoGameAudioBackend(new MonoGameSound(files.Log.Warning), files.Log),
            Input = Input,
            Services = services,
        });
        SceneCatalog.Register(Runtime, art);
    }

    public Runtime Runtime { get; }

    public DesktopInputSource Input { get; }

    public DesktopPlatform Platform { get; }

    /// <summary>The games service's leaderboard and achievements screen, drawn over the game while open.</summary>
    public GamesScreen GamesScreen { get; }

    /// <summary>Where the ad network puts its advertisements, over the game.</summary>
    public AdScreen AdScreen { get; } = new();
}
