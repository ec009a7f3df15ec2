using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>The shotgun: six pellets a shot, one stored round each.</summary>
public sealed class ShotGun : ProjectileGun
{
    /// <summary>Each pellet's turn off the aim, in its own axes: up and down about right, then into depth about up. No centre pellet.</summary>
    private static readonly ImmutableArray<Vec3> PelletTurns =
    [
        new(3f, 0f, 0f), new(-3f, 0f, 0f), new(6f, 0f, 0f), new(-6f, 0f, 0f),
        new(0f, 7f, 0f), new(0f, -7f, 0f),
    ];

    public override void FireNow()
    {
        base.FireNow();
        if (!canFire) return;
        var direction = AimDirection();
        foreach (var turn in PelletTurns)
        {
            var pellet = SpawnProjectile(projectile, direction).Transform;
            pellet.Rotate(turn);
            // Pellets are smaller than a bullet and short along their flight.
            var scale = pellet.LocalScale;
            pellet.LocalScale = new Vec3(0.9f * scale.X, 0.9f * scale.Y, 0.5f * scale.Z);
        }
        muzzleFlash?.Restart();
        InventoryManager.Instance.ShotGunAmmo -= 1;
        UpdateAmmo();
    }

    public override void Reload() => ReloadFromStore(InventoryManager.Instance.ShotGunAmmo);

    public override void UpdateAmmo() => ammo = InventoryManager.Instance.ShotGunAmmo;
}
