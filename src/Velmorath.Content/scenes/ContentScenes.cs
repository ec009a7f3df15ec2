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
