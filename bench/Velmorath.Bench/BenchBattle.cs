using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Bench;

/// <summary>A headless host with the game installed, playing a battle that a scripted defender keeps going.</summary>
internal static class BenchBattle
{
    public const float Frame = 1f / 60f;

    /// <summary>The fort's and the soldier's pools during a benchmark: the enemies could not empty them in days of play.</summary>
    private const float HitPoints = 1e9f;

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
        // Riflemen aim at the soldier, so his pool holds as the fort's does.
        foreach (var name in new[] { "FortCollider", "khalsaSoldier" })
        {
            var pool = host.Find(name)?.Get<Health>() ?? throw new InvalidOperationException($"The battle has no pool on '{name}'.");
            pool.hitPoints = HitPoints;
        }
        host.ActiveScene.Create("ScriptedDefender").Add(new ScriptedDefender { Host = host });
        return host;
    }
}
