using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Game.Enemies;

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

    /// <summary>Called by the shooting animation at the frame of the shot: one bullet at where the player stands now.</summary>
    public void shootBullet()
    {
        var from = BulletStart.Transform.Position;
        firingDirection = Aim.Direction(from, BulletEnd!.Transform.Position);
        var bullet = Aim.Shoot(this, projectile, from, firingDirection);
        bullet.Get<Projectile>()!.Speed = bulletSpeed;
        flash?.flash();
        if (audioSource is not null) audioSource.Volume = 0.4f;
        playSound(gunFireSound);
    }

    /// <summary>The death cry is quieter than the rifle.</summary>
    public override void setDieOff()
    {
        if (audioSource is not null) audioSource.Volume = 0.3f;
        base.setDieOff();
    }

    public override void getHit()
    {
        if (alive && audioSource is not null) audioSource.Volume = 0.3f;
        base.getHit();
    }

    protected override void Awake()
    {
        setUpOnPost();
        soundPitch = Rand.Range(0.7f, 1.3f);
        flash = BulletStart.GetChild(0).Get<muzzleFlash>();
        BulletEnd = Scene.Find("PlayerPostion");
    }
}
