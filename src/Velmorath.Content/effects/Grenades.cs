using Velmorath.Engine;
using Velmorath.Game.Enemies;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// The player's grenade and its explosion. The grenade is launched turned (-90°, -180°, 0°), so its art is
/// turned back to face the camera; its trail hangs on the art so the smoke drifts up in the world.
/// </summary>
public static class Grenades
{
    /// <summary>How long the explosion shows before it removes itself: its longest smoke has faded by then.</summary>
    private const float BlastLife = 1.6f;

    private static readonly Quaternion LaunchTurn = Rotations.Euler(-90f, -180f, 0f);
    private static readonly Color Smoke = new(0.42f, 0.4f, 0.37f, 0.8f);
    private static readonly Color Fire = new(1f, 0.75f, 0.3f, 1f);

    /// <summary>A flash that swells and fades, a cloud of smoke, sparks and clods of earth; with its boom.</summary>
    public static Template BigEffect { get; } = new("BigEffect", root =>
    {
        var flash = root.AddChild("flash");
        flash.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite("effects/blast-flash"), SortingLayerName = Effects.SortingLayer, SortingOrder = 2 });
        root.AddChild("smoke").Add(Particles.Burst("effects/smoke", 12, new(0.6f, 1.1f), new(0.8f, BlastLife), new(0.4f, 1.4f), Vec3.UnitY, 80f, Smoke, gravity: -0.05f, radius: 0.3f));
        root.AddChild("sparks").Add(Particles.Burst("effects/spark", 10, new(0.1f, 0.22f), new(0.2f, 0.45f), new(2f, 5f), Vec3.UnitY, 90f, Fire, gravity: 0.3f));
        root.AddChild("debris").Add(Particles.Burst("effects/debris", 14, new(0.08f, 0.18f), new(0.6f, 1f), new(2.5f, 5f), Vec3.UnitY, 60f, Color.White, gravity: 1f));
        root.Add(new AudioSource { Clip = SoundBank.Explosion });
        root.Add(new Animator { Controller = Fade });
        root.Add(new DestroySelf());
    });

    public static Template Cannonball { get; } = new("cannonball", root =>
    {
        var art = Art(root, "characters/player/grenade");
        Trail(art, 40f, new Color(0.75f, 0.73f, 0.7f, 0.6f));
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(0.2f, 0.2f, 0.2f) });
        root.Add(new CannonProjectile { BigEffect = BigEffect });
    });

    /// <summary>
    /// The villains' grenade: a dark iron ball with a fuse spark spinning on it and a faint trail, falling under
    /// gravity; it plays its thrower's grunt and its whistle as it leaves the hand.
    /// </summary>
    public static Template Enemy { get; } = new("enemy-grenade", root =>
    {
        var art = Art(root, "effects/enemy-grenade");
        Trail(art, 18f, new Color(0.7f, 0.68f, 0.64f, 0.35f));
        var fuse = art.AddChild("fuse");
        fuse.Transform.LocalPosition = new Vec3(0.03f, 0.08f, 0f);
        fuse.Transform.LocalScale = new Vec3(0.45f);
        fuse.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite("effects/spark"), SortingLayerName = Effects.SortingLayer, SortingOrder = 1 });
        art.Add(new Animator { Controller = Fizz });
        root.Add(new Rigidbody { UseGravity = true });
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(0.18f, 0.18f, 0.18f) });
        root.Add(new AudioSource { Clip = SoundBank.GrenadeLob });
        root.Add(new GrenadeProjectile { BigEffect = BigEffect });
    });

    /// <summary>The grenade's picture, turned back from its launch turn to face the camera.</summary>
    private static SceneObject Art(SceneObject root, string key)
    {
        var art = root.AddChild("grenade");
        art.Transform.LocalRotation = Quaternion.Inverse(LaunchTurn);
        art.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite(key), SortingLayerName = Effects.SortingLayer });
        return art;
    }

    /// <summary>Smoke left behind the grenade; it hangs on the art so it drifts up in the world.</summary>
    private static void Trail(SceneObject art, float rate, Color color) =>
        art.AddChild("trail").Add(new ParticleSystem
        {
            Sprite = ArtCatalog.Embedded.Sprite("effects/smoke"),
            SortingLayerName = Effects.SortingLayer,
            SortingOrder = -1,
            Duration = 1f,
            RateOverTime = rate,
            MaxParticles = 40,
            StartSize = new FloatRange(0.08f, 0.16f),
            StartLifetime = new FloatRange(0.3f, 0.5f),
            StartSpeed = new FloatRange(0.1f, 0.3f),
            StartColor = color,
            StartRotation = new FloatRange(0f, 360f),
            FadeOut = true,
            Direction = Vec3.UnitY,
            Spread = 40f,
        });

    /// <summary>The fuse's spark turning and flickering.</summary>
    private static AnimatorController Fizz { get; } = new AnimatorControllerBuilder("fuse")
        .Layer("Base", l => l.State("fizz", new AnimationClipBuilder("fizz", 0.3f, loop: true)
            .Curve("fuse", ClipProperty.RotationZ, (0f, 0f), (0.3f, 360f))
            .Curve("fuse", ClipProperty.ScaleX, (0f, 0.45f), (0.1f, 0.3f), (0.2f, 0.5f), (0.3f, 0.45f))
            .Curve("fuse", ClipProperty.ScaleY, (0f, 0.45f), (0.1f, 0.3f), (0.2f, 0.5f), (0.3f, 0.45f))
            .Build()))
        .Build();

    private static AnimatorController Fade { get; } = new AnimatorControllerBuilder("blast")
        .Layer("Base", l => l.State("blast", new AnimationClipBuilder("blast", BlastLife)
            .Curve("flash", ClipProperty.ScaleX, (0f, 0.4f), (0.12f, 1f), (0.35f, 1.15f))
            .Curve("flash", ClipProperty.ScaleY, (0f, 0.4f), (0.12f, 1f), (0.35f, 1.15f))
            .Curve("flash", ClipProperty.ColorA, (0f, 1f), (0.12f, 1f), (0.35f, 0f))
            .Event(BlastLife, nameof(DestroySelf.Destroyself))
            .Build()))
        .Build();
}
