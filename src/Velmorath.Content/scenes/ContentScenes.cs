using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>The game's scenes, registered by the names the game loads them by, and what they need to run.</summary>
public static class ContentScenes
{
    public const string BorderLevel = "BorderLevel";

    /// <summary>The characters, shots and effects of the border battles.</summary>
    public static BattleCast Border => new()
    {
        Walkers = [Characters.WalkerA, Characters.WalkerB],
        SpecialWalkers = [Characters.WalkerSpecial],
        BuildPlayer = parent => Characters.BuildPlayer(parent),
        GroundHitEffect = Effects.GroundHit,
        HumanHitEffect = Effects.HumanHit,
        FeetEffect = Effects.Feet,
        FallEffect = Effects.Fall,
        Clouds = Effects.Clouds,
    };

    /// <summary>
    /// The art folders a battle draws from, its templates' too: the field and fort, every character,
    /// the effects, and its canvases (the loading screen's backdrop with them, for the way out).
    /// </summary>
    public static IReadOnlyList<string> BattleArt { get; } = ["battle/", "characters/", "effects/", "ui/battle/"];

    /// <summary>The art folders (key prefixes) of a scene registered here; null for a scene that is not.</summary>
    public static IReadOnlyList<string>? ArtFolders(string scene) => scene == BorderLevel ? BattleArt : null;

    public static void Register(SceneManager scenes, BattleCast cast)
    {
        var battle = new BattleSceneBuilder(ArtCatalog.Embedded, cast);
        scenes.Register(BorderLevel, battle.Build);
    }

    /// <summary>
    /// Makes a runtime ready for the game: its sounds under their resource paths, the level context
    /// created in it, and every scene registered. Hosts (the program and the game's tests) call this once.
    /// </summary>
    public static void Install(Runtime runtime)
    {
        SoundBank.RegisterAll(runtime.Resources);
        InterLevelManager.Host = runtime;
        Register(runtime.SceneManager, Border);
    }
}
