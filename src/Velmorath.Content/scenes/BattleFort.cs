using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The post: "FortCollider" stands at the foot of the wall's outer face and carries the fort's pool, its
/// death sequence and bar, and the fire that shows while it is badly hurt. The wall, tower, gate and flag
/// are its children; when the fort falls its flag comes down.
/// </summary>
internal static class BattleFort
{
    /// <summary>The fort's pool before the health manager sizes it for the level.</summary>
    private const float HitPoints = 20f;

    /// <summary>Plays the fall when the death sequence sets "die".</summary>
    private static readonly AnimatorController FortController = new AnimatorControllerBuilder("Fort")
        .Int("die")
        .Layer("Base", l => l
            .State("Standing", null)
            .State("Fallen", new AnimationClipBuilder("FlagDown", 1.6f)
                .Curve("Flag", ClipProperty.PositionY, (0f, 4.5f), (1.6f, 3.1f))
                .Curve("Flag", ClipProperty.RotationZ, (0f, 0f), (1.6f, -25f))
                .Build())
            .Transition("Standing", "Fallen", t => t.IfGreater("die", 0.5f).Fade(0f)))
        .Build();

    /// <summary>Builds the fort; returns its bar binding.</summary>
    public static UpdateHealthInUI Build(ArtCatalog art, Scene scene, SceneObject bar)
    {
        var fort = scene.Create("FortCollider");
        fort.Layer = BattleLayout.DefendersLayer;
        fort.Transform.LocalPosition = BattleLayout.FortFace;

        // The wall's body, left of its face and below the walkway: enemy blows and shots land here.
        fort.Add(new BoxCollider { Center = new Vec3(-1.6f, 1.5f, 0f), Size = new Vec3(3.2f, 3f, 1f) });
        fort.Add(new HitType { type = HitType.Type.Ground });
        var health = fort.Add(new Health { hitPoints = HitPoints });
        fort.Add(new AnimateAndDie { num = 1, updateScore = false });
        fort.Add(new FortHealth());
        fort.Add(new FortFire { fortHealth = health });
        fort.Add(new Animator { Controller = FortController });
        var binding = fort.Add(new UpdateHealthInUI { health = health, healthBar = bar });

        // The tower's stone base hides behind the wall, so the flag on top stays on screen.
        Piece(art, fort, "Tower", "battle/fort-tower", new Vec3(-1.9f, -0.4f, 1f), BattleSortingLayers.Field, 0);
        Piece(art, fort, "Flag", "battle/flag", new Vec3(-1.95f, 4.5f, 1f), BattleSortingLayers.Field, 1);
        Piece(art, fort, "Wall", "battle/fort-wall", new Vec3(-4f, 0f, 0f), BattleSortingLayers.FortFront, 0);
        Piece(art, fort, "Gate", "battle/fort-gate", new Vec3(-1.45f, 0f, -0.1f), BattleSortingLayers.FortFront, 1);

        // Where the fire shows past the soldier and the buttons over the lower wall.
        Fire(art, fort, "FireWalkway", new Vec3(-1.5f, 3.1f, -0.2f));
        Fire(art, fort, "FireTower", new Vec3(-2.1f, 4.2f, 0.8f));
        Fire(art, fort, "FireFace", new Vec3(-0.3f, 2f, -0.2f));
        Smoke(art, fort, "SmokeWalkway", new Vec3(-1.5f, 3.6f, -0.2f));
        Smoke(art, fort, "SmokeTower", new Vec3(-2.1f, 4.7f, 0.8f));
        return binding;
    }

    private static void Piece(ArtCatalog art, SceneObject fort, string name, string key, Vec3 local, string layer, int order)
    {
        var obj = fort.AddChild(name);
        obj.Transform.LocalPosition = local;
        obj.Add(new SpriteRenderer { Sprite = art.Sprite(key), SortingLayerName = layer, SortingOrder = order });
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
