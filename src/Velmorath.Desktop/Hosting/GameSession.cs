using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The engine runtime with the program's pieces plugged in and its scenes registered. It is made before
/// the window, so a start-up scene that does not exist is reported without opening one.
/// </summary>
internal sealed class GameSession
{
    public GameSession(DataFiles files, ArtManifest art)
    {
        Input = new DesktopInputSource();
        Platform = new DesktopPlatform(files.Log, opener => Process.Start(opener)?.Dispose());
        // Ads, the games service and push messages stay the engine's stand-ins: no ad is ever ready and nobody is signed in.
        var services = new Services { Platform = Platform, Analytics = new LocalAnalytics(files.Log) };
        Runtime = new Runtime(new RuntimeSetup
        {
            Seed = Environment.TickCount,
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
}
