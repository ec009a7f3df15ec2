using Velmorath.Desktop.Demo;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The scenes the program can start in, by name. The engine's scene manager will own registration;
/// until then the program builds the chosen scene straight into the runtime's active scene.
/// </summary>
internal static class SceneCatalog
{
    public const string StartUp = "Demo";

    public static IReadOnlyList<string> Names { get; } = [StartUp];

    public static void Build(string name, Scene scene, ArtManifest art)
    {
        switch (name)
        {
            case "Demo":
                new DemoScene(art).Build(scene);
                break;
            default:
                throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }
    }
}
