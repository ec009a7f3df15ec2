using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A rifleman on a post: fires bullets at "PlayerPostion".</summary>
public class VillanShooter : VillanCrouch
{
    /// <summary>The bullet: a template carrying a <see cref="Projectile"/>.</summary>
    public Template projectile = null!;

    /// <summary>The muzzle; its first child carries the muzzle flash.</summary>
    public SceneObject BulletStart = null!;

    public SceneObject? BulletEnd;
    public float bulletSpeed;
    public Vec3 firingDirection;
    public AudioClip? gunFireSound;
    public muzzleFlash? flash;

    public void shootBullet()
    {
    }
}
