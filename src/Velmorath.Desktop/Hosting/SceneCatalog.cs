using Velmorath.Content;
using Velmorath.Desktop.Demo;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The scenes the program can open, by name, and the one it starts in.</summary>
internal static class SceneCatalog
{
    /// <summary>A small scene of the engine's pieces (sprites, motion, text, a button), kept for checking the program itself.</summary>
    public const string Demo = "Demo";

    /// <summary>The names of the scenes <see cref="Register"/> registers, for the help to list.</summary>
    public static IReadOnlyList<string> Names => [Demo, .. ContentScenes.Names];

    /// <summary>Registers every scene of the program: the demo, and the game's own scenes with what they need.</summary>
    public static void Register(Runtime runtime, ArtManifest art)
    {
        runtime.SceneManager.Register(Demo, new DemoScene(art).Build);
        ContentScenes.Install(runtime);
    }
}
