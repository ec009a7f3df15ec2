using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>
/// The clips of one kind of walker: the run with its footfalls and battle cry, the blows on the wall, four
/// hit reactions and two falls. Timings scale with the kind's run and blow cycles.
/// </summary>
internal sealed class WalkerClips
{
    /// <summary>The run clip holds this many cycles and cries once, so a walker shouts now and then rather than at every step.</summary>
    public const int RunCyclesPerCry = 8;

    /// <summary>The cycle in which the cry comes; walkers start their run at a random point, so each cries at its own moment.</summary>
    private const int CryCycle = 3;

    /// <summary>Share of a blow cycle at which the weapon meets the wall.</summary>
    public const float BlowLands = 0.62f;

    /// <summary>Share of the flight clip at which the walker sprints: after the latest point the war cry starts it from (0.2).</summary>
    private const float FlightSprint = 0.25f;

    /// <summary>Share of a hit clip after which another hit may take over, and at which the walker may run again.</summary>
    private const float HitOff = 0.4f;

    /// <summary>Poses keyed per cycle: enough that the legs, turning between keys, keep the feet on their paths.</summary>
    private const int KeysPerCycle = 24;

    // The run's stride: each foot down for this share of a cycle, lifting high with a kick back and reaching ahead before it lands.
    private const float RunStance = 0.4f;
    private const float RunLift = 0.3f;
    private const float RunKick = 0.25f;
    private const float RunReach = 0.1f;

    // A walk's stride: both feet down a little while at each step; the foot reaches a little ahead before it lands.
    private const float WalkStance = 0.62f;
    private const float WalkReach = 0.03f;

    // Leg angles through one run cycle of the front rifleman's sidestep, in eighths, for the near leg; the far leg is half a cycle behind.
    private static readonly ImmutableArray<float> RunThigh = [-25f, -2f, 28f, 15f, -10f, -40f, -45f, -35f];
    private static readonly ImmutableArray<float> RunShin = [10f, 25f, 35f, 95f, 110f, 80f, 45f, 15f];
    private static readonly ImmutableArray<float> RunBob = [-0.038f, -0.027f, -0.01f, 0.01f, -0.038f, -0.027f, -0.01f, 0.01f];

    private static readonly WalkerPose Stance = new()
    {
        BodyY = -0.02f, Torso = 6f, Head = -3f,
        BackUpper = 10f, BackFore = -30f, FrontUpper = -20f, FrontFore = -60f,
        BackThigh = 12f, BackShin = 12f, FrontThigh = -15f, FrontShin = 15f,
    };

    private readonly WalkerKind _kind;
    private readonly float _hip;

    public WalkerClips(WalkerKind kind)
    {
        _kind = kind;
        _hip = kind.HipHeight;
    }

    /// <summary>The root's scale the run's strides are made for: the walker's halfway in, where its cycle is the kind's.</summary>
    public float RunScale => _kind.MidwayScale(_kind.Speed);

    /// <summary>The root's scale the strides of a walk in <paramref name="gait"/> are made for: halfway in at its speed.</summary>
    public float WalkScale(WalkerGait gait) => _kind.MidwayScale(gait.Speed ?? _kind.Speed);

    public AnimationClip Run() => RunClip("-run").Build();

    /// <summary>
    /// The run under the war cry: the same strides, and a little way in, past every point the flight may start
    /// from, the walker breaks into a sprint and its flight's start is taken off the controller.
    /// </summary>
    public AnimationClip Flight()
    {
        var sprint = FlightSprint * _kind.RunCycle * RunCyclesPerCry;
        return RunClip("-flight").Event(sprint, nameof(JkaraVillanImpact.setHighSpeed)).Event(sprint, nameof(JkaraVillanImpact.setJkaraImpactOff)).Build();
    }

    private AnimationClipBuilder RunClip(string suffix)
    {
        var cycle = _kind.RunCycle;
        var stride = new WalkerStride(_kind, _kind.Speed, RunScale, cycle, RunStance, RunLift, RunKick, RunReach);
        var clip = new AnimationClipBuilder(_kind.Name + suffix, cycle * RunCyclesPerCry, loop: true);
        var curves = new CurveSet();
        for (var k = 0; k <= KeysPerCycle * RunCyclesPerCry; k++)
        {
            var phase = (float)(k % KeysPerCycle) / KeysPerCycle;
            stride.Apply(RunBody(phase), phase).Key(curves, (float)k / KeysPerCycle * cycle, _hip);
        }
        // The near foot lands at the start of each cycle, the far one half a cycle later.
        for (var c = 0; c < RunCyclesPerCry; c++) clip.Event(c * cycle, nameof(Villan.RightFeetSmoke)).Event((c + 0.5f) * cycle, nameof(Villan.LeftFeetSmoke));
        clip.Event((CryCycle + 0.25f) * cycle, nameof(LaneRunner.playBattleCry));
        return curves.Into(clip);
    }

    /// <summary>The run's body and arms at <paramref name="phase"/> of a cycle: lowest as a foot takes the weight, highest between steps.</summary>
    private static WalkerPose RunBody(float phase)
    {
        var swing = MathF.Cos(phase * 2f * MathF.PI);
        return new WalkerPose
        {
            BodyY = -0.014f - 0.024f * MathF.Cos((phase - RunStance / 2f) * 4f * MathF.PI),
            Torso = 13f + MathF.Cos(phase * 4f * MathF.PI),
            Head = -6f,
            // The free arm swings against the near leg; the weapon arm stays raised, bobbing a little.
            BackUpper = -10f - 30f * swing,
            BackFore = -55f - 15f * swing,
            FrontUpper = -20f + 8f * swing,
            FrontFore = -75f,
        };
    }

    /// <summary>The legs and bob of the front rifleman's sidestep at <paramref name="eighth"/> eighths of a cycle.</summary>
    internal static WalkerPose RunPose(int eighth)
    {
        var far = (eighth + 4) % 8;
        return new WalkerPose
        {
            BodyY = RunBob[eighth],
            FrontThigh = RunThigh[eighth],
            FrontShin = RunShin[eighth],
            BackThigh = RunThigh[far],
            BackShin = RunShin[far],
        };
    }

    /// <summary>
    /// A walk in <paramref name="gait"/>, one cycle looped: the near foot lands at the start, the far one half way;
    /// the free arm swings against the near leg; the steps are as long as the walk's speed covers in a cycle.
    /// </summary>
    public AnimationClip Walk(string name, WalkerGait gait)
    {
        var cycle = gait.Cycle;
        var stride = new WalkerStride(_kind, gait.Speed ?? _kind.Speed, WalkScale(gait), cycle, WalkStance, gait.Lift, kick: 0f, WalkReach);
        var clip = new AnimationClipBuilder(_kind.Name + "-" + name, cycle, loop: true);
        var curves = new CurveSet();
        for (var k = 0; k <= KeysPerCycle; k++)
        {
            var phase = (float)(k % KeysPerCycle) / KeysPerCycle;
            stride.Apply(WalkBody(phase, gait), phase).Key(curves, (float)k / KeysPerCycle * cycle, _hip);
        }
        clip.Event(0f, nameof(Villan.RightFeetSmoke)).Event(0.5f * cycle, nameof(Villan.LeftFeetSmoke));
        return curves.Into(clip).Build();
    }

    private static WalkerPose WalkBody(float phase, WalkerGait gait)
    {
        var swing = MathF.Cos(phase * 2f * MathF.PI);
        return new WalkerPose
        {
            // Lowest with both feet down, highest as one leg passes the other.
            BodyY = -gait.Bob * MathF.Abs(swing),
            Torso = gait.Lean,
            Head = -gait.Lean * 0.5f,
            BackUpper = 5f - gait.ArmSwing * swing,
            BackFore = -15f - 10f * swing,
            FrontUpper = gait.FrontUpper,
            FrontFore = gait.FrontFore,
        };
    }

    /// <summary>
    /// The assassin's strike, from a hand at the hip: he cries out, draws back and lunges with the blade, which
    /// lands <see cref="BlowLands"/> of the way through a blow cycle; at the end he turns to go.
    /// </summary>
    public AnimationClip Stab(WalkerGait gait)
    {
        var length = _kind.BlowCycle;
        var ready = Stance with { Torso = gait.Lean, FrontUpper = gait.FrontUpper, FrontFore = gait.FrontFore };
        var drawBack = ready with { BodyX = 0.08f, Torso = -6f, Head = -8f, FrontUpper = 35f, FrontFore = -110f, BackUpper = -30f, BackFore = -40f, FrontThigh = -10f, BackThigh = 20f };
        var lunge = Stance with { BodyX = -0.65f, BodyY = -0.06f, Torso = 28f, Head = 10f, FrontUpper = -85f, FrontFore = -10f, BackUpper = 40f, BackFore = -20f, FrontThigh = -45f, FrontShin = 30f, BackThigh = 30f, BackShin = 20f };
        return Clip("stab", length, loop: false, (0f, ready), (0.4f, drawBack), (BlowLands, lunge), (0.8f, lunge with { BodyX = -0.6f }), (1f, ready))
            .Event(0.05f * length, nameof(LaneRunner.playBattleCry))
            .Event(BlowLands * length, nameof(HitTorvane.damage))
            .Event(length, nameof(VillanAssasin.ResetAssasinWithNewTarget))
            .Build();
    }

    /// <summary>One overhead blow after another, landing <see cref="BlowLands"/> of the way through each.</summary>
    public AnimationClip Attack()
    {
        var length = _kind.BlowCycle;
        var ready = Stance with { BodyY = -0.03f, Torso = 8f, Head = -4f, BackUpper = -30f, BackFore = -50f, FrontUpper = -20f, FrontFore = -50f, FrontThigh = -22f, FrontShin = 18f, BackThigh = 18f };
        var windUp = ready with { Torso = -6f, Head = -8f, FrontUpper = -195f, FrontFore = -40f, BackUpper = -60f, BackFore = -30f };
        var impact = ready with { BodyX = -0.03f, BodyY = -0.05f, Torso = 22f, Head = 4f, FrontUpper = -60f, FrontFore = 5f, BackUpper = 25f, BackFore = -40f, FrontThigh = -28f, FrontShin = 26f };
        var follow = impact with { BodyX = -0.02f, Torso = 18f, FrontUpper = -45f, FrontFore = 0f };
        return Clip("attack", length, loop: true, (0f, ready), (0.45f, windUp), (BlowLands, impact), (0.75f, follow), (1f, ready))
            .Event(BlowLands * length, nameof(axeImpact.damage))
            .Build();
    }

    /// <summary>
    /// Hit reaction <paramref name="variant"/>: 1 to 3 are flinches drawn at random, 0 the stagger of a walker at
    /// half health or less. The hit is taken off early so a new hit can start another reaction. Only a character
    /// that walks on after a hit <paramref name="recovers"/> at its end (a hit villager stands where he is).
    /// </summary>
    public AnimationClip Hit(int variant, bool recovers = true)
    {
        var (length, peak) = variant switch
        {
            1 => (0.5f, Stance with { BodyX = 0.06f, Torso = -18f, Head = -20f, FrontUpper = -5f, FrontFore = -30f, BackUpper = 30f, BackFore = -20f }),
            2 => (0.5f, Stance with { BodyY = -0.06f, Torso = 30f, Head = 15f, FrontUpper = -40f, FrontFore = -40f, BackUpper = -35f, BackFore = -40f, FrontThigh = -25f, FrontShin = 35f, BackShin = 30f }),
            3 => (0.5f, Stance with { BodyX = 0.04f, Torso = -8f, Head = -35f, BackUpper = 150f, BackFore = -30f, FrontUpper = 10f }),
            _ => (0.8f, Stance with { BodyY = -0.08f, Torso = 20f, Head = 20f, FrontUpper = 5f, FrontFore = -20f, BackUpper = 5f, BackFore = -10f, FrontThigh = -40f, FrontShin = 70f, BackThigh = 10f, BackShin = 60f }),
        };
        var settle = variant == 0 ? Stance with { BodyX = 0.05f, Torso = -10f, Head = 5f } : peak;
        var clip = Clip("hit" + variant, length, loop: false, (0f, Stance), (0.25f, peak), (0.6f, settle), (1f, Stance))
            .Event(HitOff * length, nameof(LaneRunner.setHitOff));
        return (recovers ? clip.Event(length, nameof(LaneRunner.recoverFromHit)) : clip).Build();
    }

    /// <summary>Fall <paramref name="variant"/>: 1 backwards onto the back, 2 to the knees and onto the face. Both end lying still.</summary>
    public AnimationClip Die(int variant) => variant == 1 ? FallBack() : FallForward();

    private AnimationClip FallBack()
    {
        const float length = 1.2f;
        var lie = _kind.LyingHeight - _hip;
        var buckle = Stance with { BodyAngle = -12f, BodyY = -0.04f, Torso = -20f, Head = -25f, FrontUpper = 40f, FrontFore = -20f, BackUpper = 60f, FrontThigh = -15f, FrontShin = 20f };
        // On his back, arms flung back past his head, the weapon lying on beyond them.
        var down = new WalkerPose { BodyX = 0.35f, BodyY = lie, BodyAngle = -90f, Torso = -5f, Head = -10f, FrontUpper = 185f, FrontFore = -5f, BackUpper = 175f, BackFore = -10f, FrontThigh = -8f, FrontShin = 8f, BackThigh = 4f, BackShin = 6f };
        var bounce = down with { BodyY = lie + 0.04f, BodyAngle = -84f };
        return Fall("die1", length, 0.62f, -175f, (0.25f, buckle), (0.62f, down), (0.72f, bounce), (0.85f, down), (1f, down));
    }

    private AnimationClip FallForward()
    {
        const float length = 1.4f;
        var lie = _kind.LyingHeight - _hip;
        var thigh = _kind.Part("thigh");
        var thighLength = (thigh.Pivot.Y - _kind.Knee.Y) * thigh.Size.Y;
        // On the knees: thighs slanting forward, shins flat on the ground behind.
        var kneel = new WalkerPose { BodyY = thighLength * 0.64f + 0.05f - _hip, Torso = 25f, Head = 20f, FrontUpper = -10f, FrontFore = -10f, BackUpper = -5f, BackFore = -10f, FrontThigh = -50f, FrontShin = 140f, BackThigh = -40f, BackShin = 130f };
        var down = new WalkerPose { BodyX = -0.15f, BodyY = lie, BodyAngle = 90f, Head = 10f, FrontUpper = -170f, BackUpper = -160f };
        var bounce = down with { BodyY = lie + 0.03f, BodyAngle = 86f };
        return Fall("die2", length, 0.8f, 170f, (0.35f, kneel), (0.57f, kneel with { Torso = 45f }), (0.8f, down), (0.88f, bounce), (1f, down));
    }

    /// <summary>
    /// A fall from the stance: the body meets the ground <paramref name="lands"/> of the way through and lies there,
    /// the weapon turned flat in the hand to <paramref name="weaponDown"/>; the clip's end ends the death.
    /// </summary>
    private AnimationClip Fall(string name, float length, float lands, float weaponDown, params (float At, WalkerPose Pose)[] poses) =>
        Clip(name, length, loop: false, [(0f, Stance), .. poses])
            .Curve(WalkerPaths.Weapon, ClipProperty.RotationZ, (0f, WalkerPuppet.WeaponInHand), (lands * length, weaponDown), (length, weaponDown))
            // A hit still showing when the fatal one came is cleared, so nothing plays over the fall.
            .Event(0f, nameof(LaneRunner.setHitOff))
            .Event(lands * length, nameof(Villan.FallSmoke))
            .Event(length, nameof(LaneRunner.setDieOff))
            .Build();

    /// <summary>A clip keyed at the given shares of its length.</summary>
    private AnimationClipBuilder Clip(string name, float length, bool loop, params (float At, WalkerPose Pose)[] poses)
    {
        var curves = new CurveSet();
        foreach (var (at, pose) in poses) pose.Key(curves, at * length, _hip);
        return curves.Into(new AnimationClipBuilder(_kind.Name + "-" + name, length, loop));
    }
}
