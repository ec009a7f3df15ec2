using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// The battle's effects. The four pooled ones carry their particles on the root, which the pool restarts at
/// each hand-out; the blow's dust is a fresh copy each time, shown and removed by the blow.
/// </summary>
public static class Effects
{
    /// <summary>Sorting layer of shots and effects, above the characters.</summary>
    public const string SortingLayer = BattleSortingLayers.Effects;

    /// <summary>Sorting layer of the drifting clouds, behind the hills.</summary>
    public const string CloudSortingLayer = BattleSortingLayers.Clouds;

    private static readonly Color Dust = new(0.78f, 0.68f, 0.52f, 0.85f);
    private static readonly Color Blood = new(0.62f, 0.06f, 0.05f, 1f);

    /// <summary>Dust thrown up where a shot meets the ground, a wall or the sky's backdrop.</summary>
    public static Template GroundHit { get; } = Pooled("GroundHitEffect", () =>
        Particles.Burst("effects/dust-puff", 4, new(0.18f, 0.32f), new(0.35f, 0.6f), new(0.3f, 0.9f), Vec3.UnitY, 50f, Dust));

    /// <summary>
    /// Blood where a shot meets a body. Its "Blood" child is what the shot sizes to the depth row; the spray
    /// itself keeps its size.
    /// </summary>
    public static Template HumanHit { get; } = new("HumanHitEffect", root =>
    {
        root.Add(Particles.Burst("effects/blood-drop", 9, new(0.06f, 0.12f), new(0.3f, 0.5f), new(0.8f, 1.8f), Vec3.UnitY, 70f, Blood, gravity: 0.4f, playOnAwake: false));
        root.Add(new PoolParticle());
        root.AddChild("Blood");
    });

    /// <summary>A little dust at a footfall.</summary>
    public static Template Feet { get; } = Pooled("FeetEffect", () =>
        Particles.Burst("effects/dust-puff", 2, new(0.12f, 0.22f), new(0.35f, 0.55f), new(0.15f, 0.35f), new Vec3(0.4f, 1f, 0f), 40f, Dust));

    /// <summary>The dust of a body hitting the ground.</summary>
    public static Template Fall { get; } = Pooled("FallEffect", () =>
        Particles.Burst("effects/dust-puff", 7, new(0.3f, 0.6f), new(0.6f, 1.0f), new(0.2f, 0.6f), Vec3.UnitY, 80f, Dust, radius: 0.3f));

    /// <summary>Dust and sparks where a blow lands on the wall; a fresh copy each time, so both play.</summary>
    public static Template HitDust { get; } = new("hitDust", root =>
    {
        root.Add(Particles.Burst("effects/dust-puff", 3, new(0.2f, 0.35f), new(0.4f, 0.7f), new(0.2f, 0.6f), Vec3.UnitY, 60f, Dust));
        root.AddChild("sparks").Add(Particles.Burst("effects/spark", 5, new(0.08f, 0.16f), new(0.12f, 0.25f), new(1.5f, 3f), Vec3.UnitX, 60f, Color.White, gravity: 0.3f));
    });

    /// <summary>The drifting clouds, one per cloud picture; each drifts along the path its "cloud" number picks.</summary>
    public static ImmutableArray<Template> Clouds => CloudTemplates.All;

    /// <summary>The four pools every battle scene keeps, each of <paramref name="size"/> copies.</summary>
    public static List<ObjectPoolManager.Pool> Pools(int size) =>
    [
        new() { tag = "GroundHitEffect", template = GroundHit, size = size },
        new() { tag = "HumanHitEffect", template = HumanHit, size = size },
        new() { tag = "FeetEffect", template = Feet, size = size },
        new() { tag = "FallEffect", template = Fall, size = size },
    ];

    /// <summary>Sparks flying along the barrel from <paramref name="muzzle"/>: the flash of the shotgun and the double gun.</summary>
    internal static void AddMuzzleSparks(SceneObject muzzle) =>
        muzzle.AddChild("sparks").Add(Particles.Burst("effects/spark", 4, new(0.1f, 0.22f), new(0.05f, 0.1f), new(1f, 2.5f), Vec3.UnitX, 12f, new Color(1f, 0.9f, 0.6f, 1f), playOnAwake: false));

    /// <summary>A flash picture at <paramref name="muzzle"/>, its first child, shown for a moment at each shot.</summary>
    internal static void AddMuzzleFlash(SceneObject muzzle)
    {
        var flash = muzzle.AddChild("flash");
        flash.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite("effects/muzzle-flash"), SortingLayerName = SortingLayer });
        flash.Add(new muzzleFlash { flashTime = 0.06f });
    }

    // The pool hands each copy out again and again without switching it off, so only the root's particles, which
    // the pool's restart reaches, can replay: one system on the root and nothing drawn below it.
    private static Template Pooled(string tag, Func<ParticleSystem> particles) => new(tag, root =>
    {
        var system = root.Add(particles());
        // The pool plays it when it hands the copy out, not when it makes it.
        system.PlayOnAwake = false;
        root.Add(new PoolParticle());
    });
}
