using Velmorath.Engine;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>The game's scenes, registered by the names the game loads them by, and what they need to run.</summary>
public static class ContentScenes
{
    /// <summary>The border pass's first day.</summary>
    public const string Tutorial = SceneNames.Tutorial;

    public const string BorderLevel = SceneNames.BorderLevel;
    public const string HillLevel = SceneNames.HillLevel;

    /// <summary>The fort defence; the endless level is played here too.</summary>
    public const string FortLevel = SceneNames.FortLevel;

    public const string AssasinLevel = SceneNames.AssasinLevel;

    /// <summary>A level type's days, where a battle's end panel leads after the type's last day and from "Menu".</summary>
    public const string LevelSelection = SceneNames.Buttons;

    /// <summary>The title, where going back from a replay chosen in its list of replays leads.</summary>
    public const string Title = SceneNames.FrontPlay;

    /// <summary>The scene the game opens in, a setting of the build: it loads the title.</summary>
    public const string FirstScene = SceneNames.Startup;

    /// <summary>Every battle scene: its name, its look and its cast.</summary>
    private static IEnumerable<(string Name, BattleLook Look, BattleCast Cast)> Battles =>
    [
        (Tutorial, BattleLook.Tutorial, Border),
        (BorderLevel, BattleLook.Border, Border),
        (HillLevel, BattleLook.Hill, Border),
        (FortLevel, BattleLook.FortDefence, Fort),
        (AssasinLevel, BattleLook.Village, Village),
    ];

    /// <summary>The characters, shots and effects of the border battles.</summary>
    public static BattleCast Border => new()
    {
        Walkers = [Characters.WalkerA, Characters.WalkerB],
        SpecialWalkers = [Characters.WalkerSpecial],
        BuildPlayer = parent => Characters.BuildPlayer(parent),
        Art = ["characters/walker-a/", "characters/walker-b/", "characters/walker-special/"],
        GroundHitEffect = Effects.GroundHit,
        HumanHitEffect = Effects.HumanHit,
        FeetEffect = Effects.Feet,
        FallEffect = Effects.Fall,
        Clouds = Effects.Clouds,
    };

    /// <summary>The assassin hunt's walkers: the villager first, then the three assassins, as the wave controller picks them by index.</summary>
    public static BattleCast Village => Border with
    {
        Walkers = [Characters.Villager, Characters.Assassin1, Characters.Assassin2, Characters.Assassin3],
        SpecialWalkers = [],
        Art = ["characters/villager/", "characters/villager-woman/", "characters/villager-elder/", "characters/assassin-1/", "characters/assassin-2/", "characters/assassin-3/"],
    };

    /// <summary>
    /// The fort's battles, the endless one among them, bring a third kind of walker and three special ones. The
    /// light skirmisher comes before the swordsman, so the fort's days that draw from two kinds meet the easier pair.
    /// </summary>
    public static BattleCast Fort => Border with
    {
        Walkers = [Characters.WalkerA, Characters.WalkerC, Characters.WalkerB],
        SpecialWalkers = [Characters.WalkerSpecial, Characters.WalkerSpecialB, Characters.WalkerSpecialC],
        Art = ["characters/walker-a/", "characters/walker-c/", "characters/walker-b/", "characters/walker-special/", "characters/walker-special-b/", "characters/walker-special-c/"],
    };

    /// <summary>
    /// The art every battle draws, whatever its look and cast: the clouds, the burning fort, the supply drop, the
    /// soldiers and riflemen, the effects, and its canvases (the loading screen's backdrop with them, for the way
    /// out; the settings screen).
    /// </summary>
    private static IReadOnlyList<string> SharedBattleArt { get; } =
    [
        "battle/cloud-", "battle/fort-fire", "battle/supply-crate", "characters/player/", "characters/ally/", "characters/rifleman/",
        "characters/rifleman-regular/", "characters/grenadier/", "effects/", "ui/battle/", "ui/settings/",
    ];

    /// <summary>The art (keys and key prefixes) a scene registered here draws, and nothing another look alone draws; null for a scene that is not.</summary>
    public static IReadOnlyList<string>? ArtFolders(string scene) =>
        MenuScenes.Holds(scene) ? MenuScenes.Art
        : Battles.FirstOrDefault(b => b.Name == scene) is { Name: not null } battle ? [.. SharedBattleArt, .. battle.Look.Art, .. battle.Cast.Art]
        : null;

    /// <summary>The orthographic size the camera of a scene registered here opens with, so its art can be made before it is built; null for a scene that is not.</summary>
    public static float? CameraSize(string scene) =>
        MenuScenes.Holds(scene) ? MenuLook.OrthographicSize : IsBattle(scene) ? BattleLayout.OrthographicSize : null;

    /// <summary>The names of the scenes <see cref="Install"/> registers.</summary>
    public static IReadOnlyList<string> Names => [.. MenuScenes.Names, .. Battles.Select(b => b.Name)];

    public static bool IsBattle(string scene) => Battles.Any(b => b.Name == scene);

    /// <summary>Registers the border battle with <paramref name="cast"/>: the battle a test builds with characters of its own.</summary>
    public static void Register(SceneManager scenes, BattleCast cast) =>
        scenes.Register(BorderLevel, new BattleSceneBuilder(ArtCatalog.Embedded, cast, BattleLook.Border).Build);

    private static void RegisterAll(SceneManager scenes)
    {
        foreach (var (name, look, cast) in Battles) scenes.Register(name, new BattleSceneBuilder(ArtCatalog.Embedded, cast, look).Build);
        MenuScenes.Register(scenes, ArtCatalog.Embedded);
    }

    /// <summary>
    /// Makes a runtime ready for the game: its sounds under their resource paths, the level context
    /// created in it, and every scene registered. Hosts (the program and the game's tests) call this once.
    /// </summary>
    public static void Install(Runtime runtime)
    {
        SoundBank.RegisterAll(runtime.Resources);
        runtime.MakeCurrent();
        RegisterAll(runtime.SceneManager);
    }
}
