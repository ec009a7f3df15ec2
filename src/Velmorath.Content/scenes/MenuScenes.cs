using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>The scenes outside battle: the start-up card, the title and the level selection.</summary>
internal static class MenuScenes
{
    /// <summary>The build's first scene.</summary>
    public const string Startup = "Startup";

    public const string FrontPlay = "FrontPlay";
    public const string Buttons = "Buttons";

    /// <summary>One set of art for the three, so going from one to the next never waits for art; the battle's UI pieces and the settings screen are among it.</summary>
    public static IReadOnlyList<string> Art { get; } = ["ui/battle/", "ui/menus/", "ui/settings/"];

    public static IReadOnlyList<string> Names { get; } = [Startup, FrontPlay, Buttons];

    public static bool Holds(string scene) => Names.Contains(scene);

    public static void Register(SceneManager scenes, ArtCatalog art)
    {
        scenes.Register(Startup, scene => StartupScene.Build(art, scene));
        scenes.Register(FrontPlay, scene => FrontPlayScene.Build(art, scene));
        scenes.Register(Buttons, scene => ButtonsScene.Build(art, scene));
    }
}
