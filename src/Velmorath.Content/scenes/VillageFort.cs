using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The village post: the border post's fort dressed as the mud wall of a village, its gate arch under the
/// soldier, with the block in front of the wall that villagers walk on behind once through the gate; the
/// commander "Torvane" beside the gate; and the points the villagers and assassins walk for.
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

    public static UpdateHealthInUI Build(ArtCatalog art, Scene scene, SceneObject bar)
    {
        var binding = BattleFort.Build(art, scene, bar);
        var fort = binding.Object;
        Dress(art, fort, "Wall", "battle/village-wall");
        Dress(art, fort, "Tower", "battle/village-tower");
        var gate = Dress(art, fort, "Gate", "battle/village-gate");
        gate.Transform.Position = new Vec3(VillageLayout.GatePoint.X, BattleLayout.FortFace.Y, BattleLayout.FortFace.Z - 0.1f);

        var front = fort.AddChild("GateFront");
        front.Transform.Position = new Vec3(VillageLayout.GatePoint.X - 0.45f, BattleLayout.FortFace.Y - 0.05f, BattleLayout.FortFace.Z - 0.3f);
        front.Add(new SpriteRenderer { Sprite = art.Sprite("battle/village-gate-front"), SortingLayerName = BattleSortingLayers.Characters, SortingOrder = InFrontOfWalkers });

        Commander(art, scene);
        Point(scene, VillageLayout.Gate, VillageLayout.GatePoint);
        Point(scene, VillageLayout.Escape, VillageLayout.EscapePoint);
        return binding;
    }

    private static SceneObject Dress(ArtCatalog art, SceneObject fort, string piece, string key)
    {
        var obj = fort.FindChild(piece)!;
        obj.Get<SpriteRenderer>()!.Sprite = art.Sprite(key);
        return obj;
    }

    /// <summary>"Torvane" with his counter, on the nearest row's layer so the road's walkers pass in front of him.</summary>
    private static void Commander(ArtCatalog art, Scene scene)
    {
        var commander = scene.Create(VillageLayout.Commander);
        commander.Transform.Position = VillageLayout.CommanderPoint;
        commander.Add(new Destructable { hitPoints = CommanderHitPoints });
        commander.Add(new Animator { Controller = CommanderController });
        commander.Add(new CommanderReel());
        var body = commander.AddChild("body");
        body.Add(new SpriteRenderer { Sprite = art.Sprite("characters/torvane/body"), SortingLayerName = BattleSortingLayers.Field, SortingOrder = 2 });
    }

    private static void Point(Scene scene, string name, Vec3 position) => scene.Create(name).Transform.Position = position;
}
