/*
 * Fires along the aim direction when the base class leaves canFire set, then charges the
 * inventory, whose stored count ammo copies.
 */
using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>The double gun: one projectile a shot, one stored round each.</summary>
public sealed class DoubleGun : ProjectileGun
{
    public override void FireNow()
    {
        base.FireNow();
        if (!canFire) return;
        SpawnProjectile(projectile, AimDirection());
        muzzleFlash?.Restart();
        InventoryManager.Instance.DoubleGunAmmo -= 1;
        // Must follow the decrement: with 5 stored, the shot leaves 4, and copying earlier would
        // keep ammo at 5.
        UpdateAmmo();
    }

    public override void Reload() => ReloadFromStore(InventoryManager.Instance.DoubleGunAmmo);

    public override void UpdateAmmo() => ammo = InventoryManager.Instance.DoubleGunAmmo;
}
