using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The simple gun: one projectile a shot and a clip that never runs dry.</summary>
public sealed class SimpleGun : Shooter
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
