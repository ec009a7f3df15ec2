using Velmorath.Engine;

namespace Velmorath.Game.Players;

/// <summary>
/// The curve of the player's grenade: it leaves level, covers the ground distance to its aim point in a
/// flight time that grows with the distance, and arrives there raised by the launcher's fire height; then
/// it flies on down the same curve until it meets a depth row.
/// </summary>
public readonly record struct GrenadeFlight(Vec3 Start, Vec3 Direction, float HorizontalVelocity, float DownwardAcceleration, float Time)
{
    /// <summary>How far along its curve, in flight time, a grenade is followed before it counts as lost.</summary>
    private const float FollowedFor = 8f;

    /// <summary>The step, in flight time, at which the curve is followed when looking ahead for the burst.</summary>
    private const float LookAheadStep = 0.04f;

    /// <summary>A grenade thrown from <paramref name="launch"/> (raised by <paramref name="fireHeight"/>) at <paramref name="target"/>.</summary>
    public static GrenadeFlight Towards(Vec3 launch, Vec3 fireHeight, Vec3 target)
    {
        var dx = target.X - launch.X;
        var dz = target.Z - launch.Z;
        var d = MathF.Sqrt(dx * dx + dz * dz);
        var time = d / 9f + 1f;
        var direction = d > 0.00001f ? new Vec3(dx / d, 0f, dz / d) : Vec3.Zero;
        return new GrenadeFlight(launch + fireHeight, direction, d / time, (target.Y - launch.Y) / (time * time), time);
    }

    /// <summary>Where a grenade that set out from <paramref name="start"/> is after flight time <paramref name="t"/>.</summary>
    public static Vec3 Position(Vec3 start, Vec3 direction, float horizontalVelocity, float downwardAcceleration, float t)
    {
        var ground = direction * (horizontalVelocity * t);
        return new Vec3(start.X + ground.X, start.Y + downwardAcceleration * t * t, start.Z + ground.Z);
    }

    public Vec3 At(float t) => Position(Start, Direction, HorizontalVelocity, DownwardAcceleration, t);

    /// <summary>
    /// Where along the curve a grenade on physics layer <paramref name="layer"/> first meets a collider it bursts
    /// on, looked ahead with rays from one step of the curve to the next; false if it meets none while it is followed.
    /// </summary>
    public bool FindBurst(Physics physics, string layer, out Vec3 point)
    {
        var from = Start;
        for (var t = LookAheadStep; t <= FollowedFor; t += LookAheadStep)
        {
            var to = At(t);
            if (MeetsRow(physics, layer, from, to, out point)) return true;
            from = to;
        }
        point = default;
        return false;
    }

    /// <summary>The first row collider on the segment; colliders the grenade flies through are passed by casting on from beyond them.</summary>
    private static bool MeetsRow(Physics physics, string layer, Vec3 from, Vec3 to, out Vec3 point)
    {
        var direction = to - from;
        var left = direction.Length();
        while (left > 0f && physics.Raycast(from, direction, out var hit, left, ~0))
        {
            var met = hit.Collider.Object;
            if (CannonProjectile.BurstsOn(met.Tag) && physics.LayersCollide(layer, met.Layer))
            {
                point = hit.Point;
                return true;
            }
            // A ray starting inside a box does not meet it, so the next cast starts just inside this one.
            var passed = hit.Distance + 1e-4f;
            from += direction / direction.Length() * passed;
            left -= passed;
        }
        point = default;
        return false;
    }
}
