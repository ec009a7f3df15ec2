using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The village post: the mud wall of a village with its gate arch under the soldier, and the block in front of
/// the wall that villagers walk on behind once through the gate; the commander "Torvane" beside the gate; and
/// the points the villagers and assassins walk for.
/// </summary>
internal static class VillageFort
{
    /// <summary>The commander's counter: one point, so each blow empties it and he reels (the blow loses the battle whatever it leaves).</summary>
    private const float CommanderHitPoints = 1f;

    /// <summary>The front block draws above every part of every walker (their parts sort 0 to 10).</summary>
    private const int InFrontOfWalkers = 100;

    /// <summary>
    /// The commander stands a little proudly, shifting his weight now and then; struck, he reels back from the
    /// blade, doubles over and straightens again.
    /// </summary>
    private static readonly AnimatorController CommanderController = new AnimatorControllerBuilder(VillageLayout.Commander)
        .Layer("Base", l => l
            .State("Idle", new AnimationClipBuilder("CommanderIdle", 3.2f, loop: true)
                .Curve("body", ClipProperty.RotationZ, (0f, 0f), (0.8f, 1.2f), (1.6f, 0f), (2.4f, -1f), (3.2f, 0f))
                .Curve("body", ClipProperty.ScaleY, (0f, 1f), (1.6f, 1.015f), (3.2f, 1f))
                .Build())
            .State(CommanderReel.State, new AnimationClipBuilder("CommanderReel", 1.6f)
                .Curve("body", ClipProperty.RotationZ, (0f, 0f), (0.15f, 14f), (0.5f, -18f), (1.1f, -12f), (1.6f, 0f))
                .Curve("body", ClipProperty.ScaleY, (0f, 1f), (0.5f, 0.9f), (1.1f, 0.92f), (1.6f, 1f))
                .Build())
            .Transition(CommanderReel.State, "Idle", t => t.ExitTime(1f)))
        .Build();

    /// <summary>
    /// The post's art: a thatched watchtower with the flag, the mud wall with the arch under the soldier, and the
    /// block in front of the wall left of the arch, drawn over the walkers. The wall's face stands where the border
    /// post's does, so the soldiers' posts and the fire meet it the same way.
    /// </summary>
    public static readonly FortArt Art = new(
        [
            new("Tower", "battle/village-tower", new Vec3(-1.9f, -0.4f, 1f), BattleSortingLayers.Field, 0),
            new("Flag", "battle/flag", new Vec3(-1.95f, 4.5f, 1f), BattleSortingLayers.Field, 1),
            new("Wall", "battle/village-wall", new Vec3(-4f, 0f, 0f), BattleSortingLayers.FortFront, 0),
            new("Gate", "battle/village-gate", new Vec3(VillageLayout.GatePoint.X - BattleLayout.FortFace.X, 0f, -0.1f), BattleSortingLayers.FortFront, 1),
            new("GateFront", "battle/village-gate-front", new Vec3(VillageLayout.GatePoint.X - 0.45f - BattleLayout.FortFace.X, -0.05f, -0.3f), BattleSortingLayers.Characters, InFrontOfWalkers),
        ],
        TowerTop: new Vec3(-2.1f, 4.2f, 0.8f));

    public static UpdateHealthInUI Build(ArtCatalog art, Scene scene, SceneObject bar)
    {
        var binding = BattleFort.Build(art, scene, bar, Art);
        Commander(art, scene);
        Point(scene, VillageLayout.Gate, VillageLayout.GatePoint);
        Point(scene, VillageLayout.Escape, VillageLayout.EscapePoint);
        return binding;
    }

    /// <summary>"Torvane" with his counter, on the nearest row's layer so the road's walkers pass in front of him.</summary>
    private static void Commander(ArtCatalog art, Scene scene)
    {
        var commander = scene.Create(VillageLayout.Commander);
        commander.Transform.Position = VillageLayout.CommanderPoint;
        commander.Add(new Destructable { hitPoints = CommanderHitPoints });
        commander.Add(new Animator { Controller = CommanderController });
        commander.Add(new CommanderReel());
        commander.Add(new SortingGroup());
        var body = commander.AddChild("body");
        body.Add(new SpriteRenderer { Sprite = art.Sprite("characters/torvane/body"), SortingLayerName = BattleSortingLayers.Field, SortingOrder = 2 });
    }

    private static void Point(Scene scene, string name, Vec3 position) => scene.Create(name).Transform.Position = position;
}
