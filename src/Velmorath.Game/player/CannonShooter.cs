using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The grenade launcher as a weapon: one stored grenade a throw, and a clip that is full again after each.</summary>
public sealed class CannonShooter : Shooter
{
    public override void Fire(Vec3 shootingPosition)
    {
        base.Fire(shootingPosition);
        if (canFire) GameManager.Instance.LoacalPlayer?.FireGrenade();
    }

    public override void FireNow()
    {
        base.FireNow();
        if (!canFire) return;
        // The grenade's flight arrives with the grenade projectile; until then a throw spends its grenade and launches nothing.
        InventoryManager.Instance.GrenadeAmmo -= 1;
        UpdateAmmo();
        shotsFiredInClip = 0;
    }

    /// <summary>Nothing to reload: the throw refills the clip.</summary>
    public override void Reload()
    {
    }

    public override void UpdateAmmo() => ammo = InventoryManager.Instance.GrenadeAmmo;
}
