using Velmorath.Engine;

namespace Velmorath.Game.Players;

/// <summary>The simple gun: one projectile a shot and a clip that never runs dry.</summary>
public sealed class SimpleGun : ProjectileGun
{
    public override void FireNow()
    {
        base.FireNow();
        if (!canFire) return;
        SpawnProjectile(projectile, AimDirection());
        if (muzzleFlash is not null) muzzleFlash.Restart();
        else if (muzzle.ChildCount > 0) muzzle.GetChild(0).Get<global::Velmorath.Game.Players.muzzleFlash>()?.flash();
    }

    /// <summary>Unlimited ammunition: the count is topped up and a round always goes back in.</summary>
    public override void Reload()
    {
        ammo = 100;
        shotsFiredInClip -= 1;
    }

    /// <summary>Nothing stored to copy: the simple gun keeps its own count.</summary>
    public override void UpdateAmmo()
    {
    }
}
