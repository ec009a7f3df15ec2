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
        base.Fire(shootingPosition);
        if (canFire) GameManager.Instance.LoacalPlayer?.Fire();
    }

    public override void FireNow()
    {
        base.FireNow();
        if (!canFire) return;
        SpawnProjectile(projectile, AimDirection());
        muzzleFlash?.Restart();
        InventoryManager.Instance.DoubleGunAmmo -= 1;
        UpdateAmmo();
    }

    public override void Reload() => ReloadFromStore(InventoryManager.Instance.DoubleGunAmmo);

    public override void UpdateAmmo() => ammo = InventoryManager.Instance.DoubleGunAmmo;

    protected override void Start()
    {
        muzzleFlash = Object.GetInChildren<ParticleSystem>();
        UpdateAmmo();
    }
}
