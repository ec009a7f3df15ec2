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
        Input = new DesktopInputSource();
        Platform = new DesktopPlatform(files.Log, opener => Process.Start(opener)?.Dispose());
        var seed = Environment.TickCount;
        var adNetwork = new LocalAdNetwork(ads, AdScreen, TimeProvider.System, new Random(seed), files.Log);
        // The games service and push messages stay the engine's stand-ins: nobody is signed in.
        var services = new Services
        {
            Platform = Platform,
            Analytics = new LocalAnalytics(files.Log),
            Ads = adNetwork,
            Identifiers = BuildIdentifiers.Read(typeof(GameSession).Assembly),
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

    /// <summary>Where the ad network puts its advertisements, over the game.</summary>
    public AdScreen AdScreen { get; } = new();
}
