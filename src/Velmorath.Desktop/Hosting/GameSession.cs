using System.Diagnostics;
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The engine runtime with the program's pieces plugged in and its scenes registered. It is made before
/// the window, so a start-up scene that does not exist is reported without opening one.
/// </summary>
internal sealed class GameSession
{
    /// <param name="ads">Whether advertisements are on (the command line can turn them off).</param>
    /// <param name="autoplay">Whether the built-in player plays every battle.</param>
    public GameSession(DataFiles files, ArtManifest art, bool ads, bool autoplay = false)
    {
        var build = BuildSettings.Embedded();
        GamesScreen = new GamesScreen(files.Log);
        Input = new DesktopInputSource { Overlay = GamesScreen };
        Platform = new DesktopPlatform(files.Log, opener => Process.Start(opener)?.Dispose(), build.StoreWebPage);
        var push = new LocalPushMessaging();
        var seed = Environment.TickCount;
        Autoplay = new AutoplayInput(Input, seed) { Playing = autoplay };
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
            Input = Autoplay,
            Services = services,
        });
        Autoplay.Watch(Runtime);
        SceneCatalog.Register(Runtime, art);
        AttractMode.Install(Runtime, Autoplay);
    }

    public Runtime Runtime { get; }

    public DesktopInputSource Input { get; }

    /// <summary>The devices with the built-in player's finger and keys over them; the runtime samples this.</summary>
    public AutoplayInput Autoplay { get; }

    public DesktopPlatform Platform { get; }

    /// <summary>The games service's leaderboard and achievements screen, drawn over the game while open.</summary>
    public GamesScreen GamesScreen { get; }

    /// <summary>Where the ad network puts its advertisements, over the game.</summary>
    public AdScreen AdScreen { get; } = new();
}
