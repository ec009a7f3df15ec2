using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The double gun: one projectile a shot, one stored round each.</summary>
public sealed class DoubleGun : Shooter
{
    public Template projectile = null!;

    /// <summary>The first particle effect on the weapon or below it.</summary>
    internal ParticleSystem? muzzleFlash;

    public override void Fire(Vec3 shootingPosition)
    {
    }

    public override void FireNow()
    {
    }

    public override void Reload()
    {
    }

    public override void UpdateAmmo()
    {
    }

    protected override void Start()
    {
    }
}
