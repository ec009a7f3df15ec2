using Velmorath.Engine;
using Velmorath.Game.Allies;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The post: "FortCollider" stands inside the wall's body and carries the fort's pool, its death sequence and
/// bar, and the fire that shows while it is badly hurt. The fort's art hangs below it ("Flag" among it), placed
/// from the foot of the wall's face; when the fort falls its flag comes down.
/// </summary>
internal static class BattleFort
{
    /// <summary>The fort's pool before the health manager sizes it for the level.</summary>
    private const float HitPoints = 20f;

    /// <summary>How far the flag slides down its pole as the fort falls.</summary>
    private const float FlagDrop = 1.4f;

    /// <summary>The border's mud-brick post: its tower's stone base hides behind the wall, so the flag on top stays on screen.</summary>
    public static readonly FortArt MudBrick = new(
        [
            new("Tower", "battle/fort-tower", new Vec3(-1.9f, -0.4f, 1f), BattleSortingLayers.Field, 0),
            new("Flag", "battle/flag", new Vec3(-1.95f, 4.5f, 1f), BattleSortingLayers.Field, 1),
            new("Wall", "battle/fort-wall", new Vec3(-4f, 0f, 0f), BattleSortingLayers.FortFront, 0),
            new("Gate", "battle/fort-gate", new Vec3(-1.45f, 0f, -0.1f), BattleSortingLayers.FortFront, 1),
        ],
        TowerTop: new Vec3(-2.1f, 4.2f, 0.8f));

    /// <summary>Builds the border's fort; returns its bar binding.</summary>
    public static UpdateHealthInUI Build(ArtCatalog art, Scene scene, SceneObject bar) => Build(art, scene, bar, MudBrick);

    /// <summary>Builds a fort drawn with <paramref name="look"/>; returns its bar binding.</summary>
    public static UpdateHealthInUI Build(ArtCatalog art, Scene scene, SceneObject bar, FortArt look)
    {
        var fort = scene.Create("FortCollider");
        fort.Layer = BattleLayout.DefendersLayer;
        fort.Transform.LocalPosition = BattleLayout.FortPosition;
        var face = BattleLayout.FortFace - BattleLayout.FortPosition;

        // The wall's body, left of its face and below the walkway: enemy blows and shots land here.
        fort.Add(new BoxCollider { Center = face + new Vec3(-1.6f, 1.5f, 0f), Size = new Vec3(3.2f, 3f, 1f) });
        fort.Add(new HitType { type = HitType.Type.Ground });
        var health = fort.Add(new Health { hitPoints = HitPoints });
        fort.Add(new AnimateAndDie { num = 1, updateScore = false });
        fort.Add(new FortHealth());
        fort.Add(new FortFire { fortHealth = health });
        fort.Add(new Animator { Controller = Controller(face.Y + look.Pieces.Single(p => p.Name == "Flag").Local.Y) });
        var binding = fort.Add(new UpdateHealthInUI { health = health, healthBar = bar });

        foreach (var piece in look.Pieces) Piece(art, fort, piece with { Local = face + piece.Local });

        // Where the fire shows past the soldier and the buttons over the lower wall.
        Fire(art, fort, "FireWalkway", face + new Vec3(-1.5f, 3.1f, -0.2f));
        Fire(art, fort, "FireTower", face + look.TowerTop);
        Fire(art, fort, "FireFace", face + new Vec3(-0.3f, 2f, -0.2f));
        Smoke(art, fort, "SmokeWalkway", face + new Vec3(-1.5f, 3.6f, -0.2f));
        Smoke(art, fort, "SmokeTower", face + look.TowerTop + new Vec3(0f, 0.5f, 0f));
        return binding;
    }

    /// <summary>Plays the fall when the death sequence sets "die": the flag at <paramref name="flagY"/> slides down its pole.</summary>
    private static AnimatorController Controller(float flagY) => new AnimatorControllerBuilder("Fort")
        .Int("die")
        .Layer("Base", l => l
            .State("Standing", null)
            .State("Fallen", new AnimationClipBuilder("FlagDown", 1.6f)
                .Curve("Flag", ClipProperty.PositionY, (0f, flagY), (1.6f, flagY - FlagDrop))
                .Curve("Flag", ClipProperty.RotationZ, (0f, 0f), (1.6f, -25f))
                .Build())
            .Transition("Standing", "Fallen", t => t.IfGreater("die", 0.5f).Fade(0f)))
        .Build();

    private static void Piece(ArtCatalog art, SceneObject fort, FortPiece piece)
    {
        var obj = fort.AddChild(piece.Name);
        obj.Transform.LocalPosition = piece.Local;
        obj.Add(new SpriteRenderer { Sprite = art.Sprite(piece.Key), SortingLayerName = piece.Layer, SortingOrder = piece.Order });
    }

    /// <summary>A flame that emits only once the fort's fire is switched on.</summary>
    private static void Fire(ArtCatalog art, SceneObject fort, string name, Vec3 local) =>
        Effect(fort, name, local, new ParticleSystem
        {
            Sprite = art.Sprite("battle/fort-fire"),
            SortingLayerName = BattleSortingLayers.Effects,
            EmissionEnabled = false,
            Duration = 1f,
            RateOverTime = 7f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.4f, 0.8f),
            StartSize = new FloatRange(0.45f, 0.8f),
            Spread = 12f,
            Radius = 0.25f,
            FadeOut = true,
            MaxParticles = 12,
        });

    private static void Smoke(ArtCatalog art, SceneObject fort, string name, Vec3 local) =>
        Effect(fort, name, local, new ParticleSystem
        {
            Sprite = art.Sprite("effects/smoke"),
            SortingLayerName = BattleSortingLayers.Effects,
            EmissionEnabled = false,
            Duration = 2f,
            RateOverTime = 2.5f,
            StartLifetime = new FloatRange(1.5f, 2.5f),
            StartSpeed = new FloatRange(0.3f, 0.6f),
            StartSize = new FloatRange(0.6f, 1.1f),
            StartColor = Color.FromHex("#5a4a3ccc"),
            Spread = 20f,
            FadeOut = true,
            MaxParticles = 8,
        });

    private static void Effect(SceneObject fort, string name, Vec3 local, ParticleSystem effect)
    {
        var obj = fort.AddChild(name);
        obj.Transform.LocalPosition = local;
        obj.Add(effect);
    }
}
