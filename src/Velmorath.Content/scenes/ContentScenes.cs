using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>The game's scenes, registered by the names the game loads them by.</summary>
public static class ContentScenes
{
    public const string BorderLevel = "BorderLevel";

    public static void Register(SceneManager scenes, BattleCast cast)
    {
        var battle = new BattleSceneBuilder(ArtCatalog.Embedded, cast);
        scenes.Register(BorderLevel, battle.Build);
    }
}
