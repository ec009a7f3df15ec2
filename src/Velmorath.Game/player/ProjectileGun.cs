using Velmorath.Engine;

namespace Velmorath.Game.Players;

/// <summary>
/// What the three guns share, as against the grenade launcher: they fire copies of a projectile,
/// flash a particle effect at the shot and start the soldier's fire animation.
/// </summary>
public abstract class ProjectileGun : Shooter
{
    public Template projectile = null!;

    /// <summary>The first particle effect on the weapon or below it.</summary>
    internal ParticleSystem? muzzleFlash;

    public override void Fire(Vec3 shootingPosition)
    {
        base.Fire(shootingPosition);
        if (canFire) GameManager.Instance.LoacalPlayer?.Fire();
    }

    protected override void Start()
    {
        muzzleFlash = Object.GetInChildren<ParticleSystem>();
        UpdateAmmo();
    }
}
