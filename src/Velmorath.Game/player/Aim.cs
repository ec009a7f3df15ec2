using Velmorath.Engine;

namespace Velmorath.Game.Players;

/// <summary>How every straight shot of the game, the player's and the villains', leaves its muzzle.</summary>
internal static class Aim
{
    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, normalised; zero when the two points coincide.</summary>
    public static Vec3 Direction(Vec3 from, Vec3 to) => Normalised(to - from);

    public static Vec3 Normalised(Vec3 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : Vec3.Zero;
    }

    /// <summary>A rotation whose forward is <paramref name="direction"/>; none for a direction too short to point anywhere.</summary>
    public static Quaternion Along(Vec3 direction) =>
        direction.Length() > 1e-5f ? Rotations.LookRotation(direction, Vec3.UnitY) : Quaternion.Identity;

    /// <summary>A copy of <paramref name="projectile"/> at <paramref name="at"/>, flying along <paramref name="direction"/>, on its shooter's layer.</summary>
    public static SceneObject Shoot(Behaviour shooter, Template projectile, Vec3 at, Vec3 direction)
    {
        var shot = shooter.Instantiate(projectile, at, Along(direction));
        if (shot.Get<Projectile>() is { } flight)
        {
            flight.direction = direction;
            flight.firedBy = shooter as Shooter;
            flight.shot = flight.firedBy?.ShotsFired ?? 0;
        }
        shot.Layer = shooter.Object.Layer;
        return shot;
    }
}
