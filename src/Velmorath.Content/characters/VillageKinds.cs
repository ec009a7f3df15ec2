using System.Collections.Immutable;
namespace Velmorath.Content;

/// <summary>
/// The walkers of the assassin level. Villagers and assassins share one build (the assassins' art is dressed on
/// the villagers' limbs), so only a close look tells them apart: the assassin keeps a hand at his hip, on a blade,
/// wears a dark scarf over his face and leans as he walks. They shrink slowly, being on the road longer than
/// raiders: a villager at his first walk reaches the gate in about 13 s at 0.8 of his size.
/// </summary>
internal static class VillageKinds
{
    public static readonly WalkerKind Villager = Build("villager", speed: 1.1f, hitPoints: 1f, () => SoundBank.VillagerCry, () => SoundBank.Death1);

    public static readonly WalkerKind Assassin1 = Build("assassin-1", speed: 1f, hitPoints: 1f, () => SoundBank.HitFlesh, () => SoundBank.Death1);
    public static readonly WalkerKind Assassin2 = Build("assassin-2", speed: 1f, hitPoints: 2f, () => SoundBank.HitFlesh2, () => SoundBank.Death2);
    public static readonly WalkerKind Assassin3 = Build("assassin-3", speed: 1f, hitPoints: 2f, () => SoundBank.HitFlesh2, () => SoundBank.Death2);

    /// <summary>
    /// The assassins' pace on each day of the hunt (day 1 first), against their kind's speed: each day's come on a
    /// little quicker than the day before's, so no two days play alike and the later ones leave less time to pick them out.
    /// </summary>
    private static readonly ImmutableArray<float> AssassinPaces = [0.9f, 0.98f, 1.06f, 1.1f, 1.16f, 1.3f];

    /// <summary>The assassins' pace on <paramref name="day"/>, a share of their kind's speed; days past the sixth keep the sixth's.</summary>
    public static float AssassinPace(int day) => ByDay.Of(AssassinPaces, day);

    /// <summary>The villagers' walks; the logic sets the speed of the second and third (0.9 and 0.7), so their cycles are slower.</summary>
    public static readonly IReadOnlyList<WalkerGait> VillagerWalks =
    [
        Carrying with { Cycle = 0.85f },
        Carrying with { Cycle = 0.95f, Speed = 0.9f, Lean = 5f },
        // An old man's amble: short, shuffling steps, stooping.
        Carrying with { Cycle = 1.05f, Speed = 0.7f, Lift = 0.07f, Lean = 12f, Bob = 0.015f, ArmSwing = 12f },
    ];

    /// <summary>
    /// The assassin's walks, all at his one speed, so a longer stride goes with a slower step: the first passes for
    /// a villager's; the others hurry, stride, scurry stooping and jog. After his strike he leaves by one of them.
    /// </summary>
    public static readonly IReadOnlyList<WalkerGait> AssassinWalks =
    [
        HandAtHip with { Cycle = 0.92f, Lean = 8f },
        HandAtHip with { Cycle = 0.72f, Lift = 0.08f, Lean = 12f },
        HandAtHip with { Cycle = 1.1f, Lift = 0.12f, Lean = 5f },
        HandAtHip with { Cycle = 0.63f, Lift = 0.06f, Lean = 18f, ArmSwing = 10f },
        HandAtHip with { Cycle = 0.75f, Lift = 0.14f, Lean = 16f, Bob = 0.04f, ArmSwing = 35f },
    ];

    /// <summary>The load on the shoulder, steadied by the front hand.</summary>
    private static WalkerGait Carrying => new() { Cycle = 1f, FrontUpper = 10f, FrontFore = -150f, Lean = 3f };

    /// <summary>The front hand low at the hip, where the blade hangs.</summary>
    private static WalkerGait HandAtHip => new() { Cycle = 1f, FrontUpper = 15f, FrontFore = -35f };

    /// <summary>Every kind of the level has the villagers' limbs and joints; head, torso and what the hand holds are its own.</summary>
    private static WalkerKind Build(string name, float speed, float hitPoints, Func<Engine.AudioClip> hit, Func<Engine.AudioClip> die) => new()
    {
        Name = name,
        ArtFolder = "characters/" + name,
        Neck = new(0.471f, 0.936f),
        Shoulder = new(0.485f, 0.818f),
        Elbow = new(0.5f, 0.093f),
        Grip = new(0.5f, 0.111f),
        Knee = new(0.5f, 0.074f),
        // The blade's point; a villager's load strikes nothing.
        HitSpot = new(0.1f, 0.5f),
        PuppetScale = 1.2f,
        Speed = speed,
        ScaleFactor = -0.015f,
        Journey = Enumerable.Range(0, BattleLayout.LaneCount).Average(i => Vec3.Distance(BattleLayout.LaneStart(i), VillageLayout.GatePoint)),
        HitPoints = hitPoints,
        RunCycle = 0.85f,
        BlowCycle = 1.3f,
        HitSound = hit,
        DieSound = die,
    };
}
