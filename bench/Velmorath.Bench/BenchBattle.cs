using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Bench;

/// <summary>A headless host with the game installed, playing a battle that a scripted defender keeps going.</summary>
internal static class BenchBattle
{
    public const float Frame = 1f / 60f;

    /// <summary>The fort's pool during a benchmark: the walkers at the wall could not empty it in days of play.</summary>
    private const float FortHitPoints = 1e9f;

    /// <summary>A host whose level context asks for level <paramref name="level"/> of <paramref name="type"/>, with nothing loaded yet.</summary>
    public static GameHost NewHost(int level, InterLevelManager.LevelType type = InterLevelManager.LevelType.BorderLevel, IStoredSettings? settings = null)
    {
        var host = new GameHost(_ => { }, new GameHostOptions { FrameTime = Frame, Settings = settings });
        ContentScenes.Install(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = type;
        InterLevelManager.Instance.CurrentLevel = level;
        return host;
    }

    /// <summary>Loads the battle and runs its first frame, then makes the fort hold and sets the defender to work.</summary>
    public static GameHost Start(int level, InterLevelManager.LevelType type = InterLevelManager.LevelType.BorderLevel, IStoredSettings? settings = null)
    {
        var host = NewHost(level, type, settings);
        host.Load(InterLevelManager.Instance.getLevelName());
        // The health manager sizes the fort's pool when it starts, so it is enlarged after the first frame.
        host.Step();
        var fort = host.Find("FortCollider")?.Get<Health>() ?? throw new InvalidOperationException("The battle has no fort pool.");
        fort.hitPoints = FortHitPoints;
        host.ActiveScene.Create("ScriptedDefender").Add(new ScriptedDefender { Host = host });
        return host;
    }
}
