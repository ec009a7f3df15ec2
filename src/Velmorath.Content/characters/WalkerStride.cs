using System.Collections.Immutable;
namespace Velmorath.Content;

/// <summary>
/// How a walker's legs carry it at one speed and cadence. Each foot is down for <c>stance</c> of a cycle and moves
/// back under the hips exactly as fast as the body goes forward, so it stays where it landed; then it lifts, swings
/// ahead and lands again. The leg angles are found by reaching for the foot's path, the knee bending forward, and
/// the hips drop where a planted foot is far out, so the leg never has to stretch past its length. The stride is made
/// for the figure at one size; at any other its clip is paced to match (<see cref="WalkPace"/>).
/// </summary>
internal sealed class WalkerStride
{
    /// <summary>Share of a straight leg a planted leg may stretch to, so the knee never locks.</summary>
    private const float Stretch = 0.985f;

    // Points of a swing, as (share of the swing, share back past the lift-off point or ahead of the landing, share of the lift).
    private static readonly ImmutableArray<(float At, float Back, float Up)> Swing = [(0f, 0f, 0f), (0.3f, 1f, 0.7f), (0.65f, -0.5f, 1f), (0.88f, -1f, 0.4f), (1f, 0f, 0f)];

    private readonly float _hip;
    private readonly float _thigh;
    private readonly float _shin;
    private readonly float _thighTurn;
    private readonly float _shinTurn;
    private readonly float _step;
    private readonly float _stance;
    private readonly float _lift;
    private readonly float _kick;
    private readonly float _reach;

    /// <param name="kind">Whose legs.</param>
    /// <param name="speed">World units a second the body moves.</param>
    /// <param name="scale">The root's scale the stride is made for.</param>
    /// <param name="cycle">Seconds of two steps at that scale.</param>
    /// <param name="stance">Share of a cycle each foot is down: over a half in a walk, under in a run.</param>
    /// <param name="lift">How high the swinging foot rises, as a share of the hips' height.</param>
    /// <param name="kick">How far back the foot kicks up after it lifts, as a share of the hips' height.</param>
    /// <param name="reach">How far ahead the foot reaches before it comes down, as a share of the hips' height.</param>
    public WalkerStride(WalkerKind kind, float speed, float scale, float cycle, float stance, float lift, float kick, float reach)
    {
        _hip = kind.HipHeight;
        var thigh = kind.Part("thigh");
        var shin = kind.Part("shin");
        var knee = Rig.Joint(thigh, kind.Knee);
        var sole = Rig.Joint(shin, new Vec2(0.4f, kind.SoleY));
        (_thigh, _thighTurn) = (new Vec2(knee.X, knee.Y).Length(), Rig.AngleOf(new Vec2(knee.X, knee.Y)));
        (_shin, _shinTurn) = (new Vec2(sole.X, sole.Y).Length(), Rig.AngleOf(new Vec2(sole.X, sole.Y)));
        // The ground the body covers while a foot is down, in the puppet's units at that scale.
        _step = speed * stance * cycle / (kind.PuppetScale * scale);
        _stance = stance;
        _lift = lift * _hip;
        _kick = kick * _hip;
        _reach = reach * _hip;
    }

    /// <summary>
    /// <paramref name="pose"/> with its legs at <paramref name="phase"/> (0 to 1) of the cycle, the near foot landing
    /// at 0 and the far one at a half; the hips as high as the pose holds them, or lower where a foot is far out.
    /// </summary>
    public WalkerPose Apply(WalkerPose pose, float phase)
    {
        var near = Foot(phase);
        var far = Foot((phase + 0.5f) % 1f);
        var hipY = MathF.Min(_hip + pose.BodyY, MathF.Min(Highest(near, pose.BodyX), Highest(far, pose.BodyX)));
        var hips = new Vec2(pose.BodyX, hipY);
        var (nearThigh, nearShin) = Leg(near - hips);
        var (farThigh, farShin) = Leg(far - hips);
        return pose with { BodyY = hipY - _hip, FrontThigh = nearThigh, FrontShin = nearShin, BackThigh = farThigh, BackShin = farShin };
    }

    /// <summary>Where a foot is at <paramref name="phase"/> of its own cycle, in the puppet's space (ground at 0, forward −x).</summary>
    private Vec2 Foot(float phase)
    {
        var half = _step / 2f;
        if (phase < _stance) return new Vec2(-half + _step * phase / _stance, 0f);
        var w = (phase - _stance) / (1f - _stance);
        // Lifting off and coming down the foot moves as the ground does beneath the hips, so it leaves and meets it gently.
        var ground = _step / _stance * (1f - _stance);
        var i = 1;
        while (i < Swing.Length - 1 && Swing[i].At < w) i++;
        var (a, b) = (Swing[i - 1], Swing[i]);
        var span = b.At - a.At;
        var t = (w - a.At) / span;
        var p0 = SwingPoint(a, half);
        var p1 = SwingPoint(b, half);
        var m0 = Tangent(i - 1, half, ground) * span;
        var m1 = Tangent(i, half, ground) * span;
        // Cubic Hermite between the points.
        var t2 = t * t;
        var t3 = t2 * t;
        return p0 * (2f * t3 - 3f * t2 + 1f) + m0 * (t3 - 2f * t2 + t) + p1 * (-2f * t3 + 3f * t2) + m1 * (t3 - t2);
    }

    private Vec2 SwingPoint((float At, float Back, float Up) point, float half)
    {
        // From behind (lift-off) to ahead (landing), pushed back by the kick early on and forward by the reach late.
        var along = half - 2f * half * Smooth(point.At);
        var past = point.Back >= 0f ? point.Back * _kick : point.Back * _reach;
        return new Vec2(along + past, point.Up * _lift);
    }

    private Vec2 Tangent(int i, float half, float ground)
    {
        if (i == 0) return new Vec2(ground, 4f * _lift);
        if (i == Swing.Length - 1) return new Vec2(ground, -3f * _lift);
        var before = SwingPoint(Swing[i - 1], half);
        var after = SwingPoint(Swing[i + 1], half);
        return (after - before) / (Swing[i + 1].At - Swing[i - 1].At);
    }

    private static float Smooth(float w) => w * w * (3f - 2f * w);

    /// <summary>The highest the hips may be for the leg to reach <paramref name="foot"/>.</summary>
    private float Highest(Vec2 foot, float hipX)
    {
        var longest = (_thigh + _shin) * Stretch;
        var dx = foot.X - hipX;
        return foot.Y + MathF.Sqrt(MathF.Max(longest * longest - dx * dx, 0f));
    }

    /// <summary>Thigh and shin angles that put the sole on <paramref name="toFoot"/> (from the hip), the knee bent forward.</summary>
    private (float Thigh, float Shin) Leg(Vec2 toFoot)
    {
        var d = Math.Clamp(toFoot.Length(), MathF.Abs(_thigh - _shin) + 1e-4f, _thigh + _shin - 1e-4f);
        var cos = (_thigh * _thigh + d * d - _shin * _shin) / (2f * _thigh * d);
        var upper = Rig.AngleOf(toFoot) - MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
        var knee = Rig.Direction(upper) * _thigh;
        var lower = Rig.AngleOf(toFoot - knee);
        var thigh = upper - _thighTurn;
        return (thigh, lower - _shinTurn - thigh);
    }
}
