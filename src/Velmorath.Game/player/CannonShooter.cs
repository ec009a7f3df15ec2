using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>The grenade launcher as a weapon: one stored grenade a throw, and a clip that is full again after each.</summary>
public sealed class CannonShooter : Shooter
{
    /// <summary>Where the grenade leaves the hand.</summary>
    public SceneObject FirePosition = null!;

    public Template cannonball = null!;

    /// <summary>The flight time of the last grenade.</summary>
    public float timeToHit = 2f;

    /// <summary>Added to the launch point; the grenade arrives this far above the touched point.</summary>
    public Vec3 GrenadeFireHeight;

    public override void Fire(Vec3 shootingPosition)
    {
        base.Fire(shootingPosition);
        if (canFire) GameManager.Instance.LoacalPlayer?.FireGrenade();
    }

    public override void FireNow()
    {
        base.FireNow();
        if (!canFire) return;
        FireCannon();
        InventoryManager.Instance.GrenadeAmmo -= 1;
        UpdateAmmo();
        shotsFiredInClip = 0;
    }

    /// <summary>Throws a grenade on a curve that reaches <see cref="Shooter.ShootingPosition"/> after <see cref="timeToHit"/>; farther throws fly longer.</summary>
    public void FireCannon()
    {
        var flight = FlightTowards(ShootingPosition);
        timeToHit = flight.Time;
        var grenade = Instantiate(cannonball, flight.Start, Rotations.Euler(-90f, -180f, 0f));
        var projectile = grenade.Get<CannonProjectile>()!;
        projectile.horizontalVelocity = flight.HorizontalVelocity;
        projectile.downwardAcceleration = flight.DownwardAcceleration;
        projectile.horizontalDirection = flight.Direction;
        projectile.firedBy = this;
        projectile.shot = ShotsFired;
        grenade.Layer = Object.Layer;
        Log.Info("Fire cannon");
    }

    /// <summary>Nothing to reload: the throw refills the clip.</summary>
    public override void Reload()
    {
    }

    public override void UpdateAmmo() => ammo = InventoryManager.Instance.GrenadeAmmo;

    /// <summary>The curve a grenade thrown now at <paramref name="target"/> would follow.</summary>
    public GrenadeFlight FlightTowards(Vec3 target) => GrenadeFlight.Towards(FirePosition.Transform.Position, GrenadeFireHeight, target);
}
