using Velmorath.Desktop.Demo;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The scenes the program can open, by name, and the one it starts in.</summary>
internal static class SceneCatalog
{
    public const string StartUp = "Demo";

    /// <summary>Registers every scene of the program; the game's own scenes, from Velmorath.Content, join here.</summary>
    public static void Register(SceneManager scenes, ArtManifest art)
    {
        scenes.Register(StartUp, new DemoScene(art).Build);
    }
}
