using Velmorath.Engine;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>The scenes outside battle: the start-up card, the title and the level selection.</summary>
internal static class MenuScenes
{
    /// <summary>One set of art for the three, so going from one to the next never waits for art; the battle's UI pieces and the settings screen are among it.</summary>
    public static IReadOnlyList<string> Art { get; } = ["ui/battle/", "ui/menus/", "ui/settings/"];

    public static IReadOnlyList<string> Names { get; } = [SceneNames.Startup, SceneNames.FrontPlay, SceneNames.Buttons];

    public static bool Holds(string scene) => Names.Contains(scene);

    public static void Register(SceneManager scenes, ArtCatalog art)
    {
        scenes.Register(SceneNames.Startup, scene => StartupScene.Build(art, scene));
        scenes.Register(SceneNames.FrontPlay, scene => FrontPlayScene.Build(art, scene));
        scenes.Register(SceneNames.Buttons, scene => ButtonsScene.Build(art, scene));
    }
}
