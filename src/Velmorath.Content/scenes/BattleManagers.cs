using Velmorath.Engine;
using Velmorath.Game.Allies;
using Velmorath.Game.Core;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;
using Velmorath.Game.OutsideServices;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;
using Velmorath.Game.Report;
using Velmorath.Game.Spawning;

namespace Velmorath.Content;

/// <summary>
/// The "Manager" object and the one of each manager it carries. It is the scene's first root, so every
/// manager has taken its instance slot before anything else of the scene wakes.
/// </summary>
internal sealed record BattleManagers(
    SceneObject Root,
    ScoreManager Score,
    HealthManager Health,
    EndLevelManager EndLevel,
    NoticeBar Notices,
    UIManager Ui,
    ClipUIManager Clip)
{
    /// <summary>Effect copies made when the battle starts; enough for a burst of shotgun pellets and a wave's footsteps.</summary>
    private const int ImpactPoolSize = 12;
    private const int FeetPoolSize = 8;
    private const int FallPoolSize = 4;

    /// <summary>Without <paramref name="waves"/> (the training day) no wave controller sends anyone.</summary>
    public static BattleManagers Create(Scene scene, BattleCast cast, bool hostsEndless, bool waves)
    {
        var root = scene.Create("Manager");
        root.Add(new GameManager());
        if (waves) root.Add(new SpawnManager { unlimitedLevel = hostsEndless });
        var score = root.Add(new ScoreManager());
        root.Add(new InventoryManager());
        var health = root.Add(new HealthManager());
        var endLevel = root.Add(new EndLevelManager());
        var notices = root.Add(new NoticeBar());
        root.Add(new DropManager { dropObject = SupplyDrops.Package, dropUI = SupplyDrops.Icon });
        root.Add(new JkaraManager());
        root.Add(new BattleReport());
        var ui = root.Add(new UIManager { gun = GunType.gun });
        var clip = root.Add(new ClipUIManager());
        root.Add(new ObjectPoolManager
        {
            pools =
            [
                new() { tag = "GroundHitEffect", template = cast.GroundHitEffect, size = ImpactPoolSize },
                new() { tag = "HumanHitEffect", template = cast.HumanHitEffect, size = ImpactPoolSize },
                new() { tag = "FeetEffect", template = cast.FeetEffect, size = FeetPoolSize },
                new() { tag = "FallEffect", template = cast.FallEffect, size = FallPoolSize },
            ],
        });
        // The end of a battle asks the gift offer and the advertisements; they live on one object.
        root.Add(new GiftManager());
        root.Add(new AdManager());
        root.Add(new AdMediationManager());
        root.Add(new SoundManager());
        root.Add(new CloudMessagingManager());
        return new BattleManagers(root, score, health, endLevel, notices, ui, clip);
    }
}
