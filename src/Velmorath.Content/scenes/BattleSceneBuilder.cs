using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// Builds a battle scene in steps, yielding between the big pieces so the scene being left keeps drawing.
/// "Manager" is made first, so the managers take their instance slots before anything else wakes.
/// </summary>
internal sealed class BattleSceneBuilder(ArtCatalog art, BattleCast cast, BattleLook look)
{
    public IEnumerable<float> Build(Scene scene)
    {
        var managers = BattleManagers.Create(scene, cast, look.HostsEndless, waves: !look.Training);
        var camera = BattleCamera.Create(scene, look.Training ? TrainingGround.CameraPosition : BattleLayout.CameraPosition);
        yield return 0.1f;

        var hud = BattleHud.Build(art, managers, look.Training ? null : look.Briefing);
        WarCry.Build(art, scene);
        CrosshairSight.Build(art, scene);
        yield return 0.35f;

        look.Scenery(art, scene, cast.Clouds);
        BattleField.Build(scene, cast, look.PostCovers);
        yield return 0.6f;

        managers.Health.fortHealth = look.Fort(art, scene, hud.FortBar);
        managers.Health.playerHealth = PlayerPost.Build(scene, cast, hud.PlayerBar);
        managers.Ui.playerShoot = managers.Health.playerHealth.Object.Get<PlayerShoot>();
        GrenadeSight.Build(art, scene, managers.Health.playerHealth.Object);
        WallGuard.Build(scene, look.ComradeOrders);
        if (look.Training) TrainingGround.Build(art, scene, managers, managers.Health.playerHealth.Object);
        yield return 0.85f;

        if (look.Training) TrainingGround.ShieldControls(scene, camera, hud.Controls);
        else ControlShields.Build(scene, camera, hud.Controls);
        // Runtime-wide settings, made with the last piece so the scene still on screen draws with its own for as long as it can.
        BattleSortingLayers.Define(scene.Runtime.SortingLayers);
        scene.Runtime.Physics.SetLayerCollision(BattleLayout.DefendersLayer, BattleLayout.DefendersLayer, false);
        SupplyDrops.Isolate(scene.Runtime.Physics);
        ShooterPosts.Isolate(scene.Runtime.Physics);
    }
}
