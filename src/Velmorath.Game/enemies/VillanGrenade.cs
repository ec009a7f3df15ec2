using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Game.Enemies;

/// <summary>A grenadier on a post: lobs grenades at the fort.</summary>
public class VillanGrenade : VillanCrouch
{
    /// <summary>The grenade: a template carrying a <see cref="GrenadeProjectile"/> and a physics body.</summary>
    public Template projectile = null!;

    public SceneObject GrenadeStart = null!;
    public SceneObject GrenadeEnd = null!;

    /// <summary>Called by the throwing animation: always a 60° lob, gone after 10 seconds if it never lands.</summary>
    public void ShootGrenade()
    {
        var grenade = Instantiate(projectile, GrenadeStart.Transform.Position, Rotations.Euler(-90f, -180f, 0f));
        grenade.Layer = "Neutral";
        grenade.Get<Rigidbody>()!.Velocity = BallisticVel(GrenadeEnd.Transform.Position, 60f);
        Destroy(grenade, 10f);
    }

    protected override void Start()
    {
        setUpOnPost();
        animator?.SetBool("stupid", true);
    }

    /// <summary>The launch velocity at <paramref name="angle"/> degrees above the horizontal that brings a body under gravity down on <paramref name="target"/>.</summary>
    private Vec3 BallisticVel(Vec3 target, float angle)
    {
        var d = target - Transform.Position;
        var h = d.Y;
        d.Y = 0f;
        var r = d.Length();
        var a = angle * MathF.PI / 180f;
        d.Y = r * MathF.Tan(a);
        r += h / MathF.Tan(a);
        var v = MathF.Sqrt(r * Physics.Gravity.Length() / MathF.Sin(2f * a));
        return v * Aim.Normalised(d);
    }
}
