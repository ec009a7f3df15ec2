/*
 * Tests how a grenade leaves the launcher and where it comes down, and what a throw costs the
 * player. One test calls FireCannon directly, steps frames until the expected flight time has
 * passed and compares the projectile's place with the aim. The other selects the grenade, then
 * goes through Fire and FireNow to follow the stored count.
 */
using Velmorath.Engine;
using static Velmorath.Game.Players.UIManager;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class GrenadeLaunchTests
{
    private static readonly Vec3 Height = new(0f, 0.5f, 0f);

    /// <summary>Aims relative to the launch point: nine units ahead, nine across the ground diagonally, and straight down.</summary>
    [Theory]
    [InlineData(9f, -2f, 0f, 2f)]
    [InlineData(5.4f, -3f, 7.2f, 2f)]
    [InlineData(0f, -4f, 0f, 1f)]
    [InlineData(4.5f, 1f, 0f, 1.5f)]
    public void The_grenade_flies_longer_the_farther_it_goes_and_arrives_above_the_touched_point(float dx, float dy, float dz, float flightTime)
    {
        var field = new Battlefield();
        var launcher = field.Weapon<CannonShooter>();
        launcher.GrenadeFireHeight = Height;
        var from = launcher.FirePosition.Transform.Position;
        launcher.ShootingPosition = from + new Vec3(dx, dy, dz);

        launcher.FireCannon();
        var flight = field.Rt.ActiveScene.FindFirst<CannonProjectile>()!;
        // The rows fit one second plus the ground distance over nine: 5.4 and 7.2 across make 9,
        // hence 2 s, while 4.5 gives 1.5 s. The height difference does not count.
        Assert.Equal(flightTime, launcher.timeToHit, 1e-5f);
        Assert.Equal(from + Height, flight.Transform.Position);
        Assert.Equal(launcher.Object.Layer, flight.Object.Layer);
        while (field.Rt.Time.Now - flight.startTime < flightTime - 1e-4f) field.Frames(1);

        Assert.Equal(flightTime, field.Rt.Time.Now - flight.startTime, 1e-4f);
        Assert.True(Vec3.Distance(launcher.ShootingPosition + Height, flight.Transform.Position) < 1e-3f, $"At the end of its flight the grenade is at {flight.Transform.Position}.");
    }

    [Fact]
    public void A_throw_spends_one_stored_grenade_and_leaves_the_clip_full()
    {
        var field = new Battlefield(stored: ("GrenadeAmmo", 3));
        var launcher = field.Weapon<CannonShooter>();
        field.Loop.HandleGunSwap(GunType.grenade);
        field.Frames(1);

        launcher.Fire(launcher.FirePosition.Transform.Position + new Vec3(6f, -3f, 4f));
        // FireNow stands in for the animation's shot moment. The throw takes the store from 3 to
        // 2, and Ammo follows it.
        launcher.FireNow();

        Assert.Equal((2, 2, true), (field.Stored("GrenadeAmmo"), launcher.Ammo, launcher.isClipFull()));
        Assert.Single(field.Rt.ActiveScene.FindAll<CannonProjectile>());
    }
}
