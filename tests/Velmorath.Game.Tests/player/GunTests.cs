/*
 * Checks what each gun spends, shows and creates when a shot is asked for and then carried out.
 * Shoot makes a shot in two steps: Fire puts the request to the gun, and the loop's FireNow plays
 * the animation's shot moment on the selected weapon. Rounds are followed in two places, the clip
 * and the stored settings, and the reload tests turn on which of them holds more. A clip size is
 * set before HandleGunSwap, because the swap works out from it how many rounds the clip holds.
 */
using Velmorath.Engine;
using static Velmorath.Game.Players.UIManager;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

/// <summary>The guns as the firing loop and the player's animation drive them: a fire request, then the shot moment, then reload steps.</summary>
public class GunTests
{
    private static readonly Vec3 Aim = new(4f, 1f, 10f);

    [Fact]
    public void The_simple_gun_empties_its_clip_without_a_notice_and_each_reload_step_puts_one_round_back()
    {
        var field = new Battlefield();
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;

        for (var i = 0; i < 4; i++) Shoot(field, gun);
        Assert.Equal(0, gun.RoundsRemainingInClip);
        Assert.Equal(0f, field.RoundsWidth);

        // Shoot leaves "fire" set, so it is cleared here as the end of a fire clip would do.
        // Otherwise the check below could not tell a refused request from the last shot's flag.
        field.Player.setFireOff();
        gun.Fire(Aim);
        Assert.False(gun.canFire);
        Assert.False(field.Animator.GetBool("fire"));
        Assert.Equal("", field.Notice.noticeText[0].Value);

        // Each call is one reload step and adds a single round, 0 to 1 and then to 2, while Ammo
        // stays at 100 for this gun.
        field.Loop.Reload();
        Assert.Equal(1, gun.RoundsRemainingInClip);
        Assert.Equal(Battlefield.RoundWidth, field.RoundsWidth);
        field.Loop.Reload();
        Assert.Equal(2, gun.RoundsRemainingInClip);
        Assert.Equal(100, gun.Ammo);
    }

    [Fact]
    public void The_shotgun_spends_its_store_until_it_shows_no_ammo_and_reloads_nothing_more()
    {
        var field = new Battlefield(stored: ("ShotGunAmmo", 3));
        var shotgun = field.Weapon<ShotGun>();
        // With room for six and three in store, the swap leaves three rounds in the clip.
        shotgun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.shotGun);
        Assert.Equal(3, shotgun.RoundsRemainingInClip);

        for (var i = 0; i < 3; i++) Shoot(field, shotgun);
        Assert.Equal(0, field.Stored("ShotGunAmmo"));
        Assert.Equal(0, shotgun.Ammo);

        shotgun.Fire(Aim);
        Assert.False(shotgun.canFire);
        Assert.Equal("No Ammo", field.Notice.noticeText[0].Value);
        Assert.Equal(NoticeType.NullEvent, field.Notice.noticeType);

        // The clip has room for six, but the store is at zero, so the step adds nothing.
        field.Loop.Reload();
        Assert.Equal(0, shotgun.RoundsRemainingInClip);
    }

    [Fact]
    public void A_shotgun_reload_stops_once_the_clip_holds_every_stored_round()
    {
        var field = new Battlefield(stored: ("ShotGunAmmo", 10));
        var shotgun = field.Weapon<ShotGun>();
        shotgun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.shotGun);
        // Two shots take the store from 10 to 8 and the clip from 6 to 4, so one reload step
        // brings the clip to 5.
        Shoot(field, shotgun);
        Shoot(field, shotgun);

        field.Loop.Reload();
        Assert.Equal(5, shotgun.RoundsRemainingInClip);

        // The store fell to the five rounds already in the clip.
        field.Rt.Settings.SetInt("ShotGunAmmo", 5);
        // The setting was written directly, so the gun has to take the new count in before the
        // reload. The clip then stays at 5 although it has room for 6.
        shotgun.UpdateAmmo();
        field.Loop.Reload();
        Assert.Equal(5, shotgun.RoundsRemainingInClip);
    }

    [Fact]
    public void A_shotgun_shot_fans_six_smaller_pellets_round_the_aim_and_spends_one_stored_round()
    {
        var field = new Battlefield(stored: ("ShotGunAmmo", 10));
        var shotgun = field.Weapon<ShotGun>();
        shotgun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.shotGun);
        // Set before the shot, since the pellets take their layer from the gun when they are
        // created.
        shotgun.Object.Layer = "PlayerShots";

        Shoot(field, shotgun);

        var pellets = field.Shots();
        Assert.Equal(6, pellets.Count);
        Assert.Equal(9, field.Stored("ShotGunAmmo"));
        var aim = Vec3.Normalize(Aim - field.MuzzleOf(shotgun));
        // Each pellet's angle off the aim, in whole degrees and sorted, so the order of creation
        // does not matter. The fan has two pellets each at 3, 6 and 7 degrees.
        var spread = pellets.Select(p => MathF.Round(AngleBetween(aim, p.Transform.Forward))).Order();
        Assert.Equal([3f, 3f, 6f, 6f, 7f, 7f], spread);
        Assert.All(pellets, p =>
        {
            Assert.Equal(new Vec3(0.9f, 0.9f, 0.5f), p.Transform.LocalScale);
            Assert.Equal("PlayerShots", p.Layer);
            Assert.True(Vec3.Distance(field.MuzzleOf(shotgun), p.Transform.Position) < 1e-4f);
            // The pellets face different ways, yet each one's direction field holds the unspread
            // aim.
            Assert.Equal(aim, p.Get<Projectile>()!.direction);
        });
    }

    [Fact]
    public void A_double_gun_shot_flies_one_projectile_at_the_aim_and_spends_one_stored_round()
    {
        var field = new Battlefield(stored: ("DoubleGunAmmo", 4));
        var gun = field.Weapon<DoubleGun>();
        gun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.doubleGun);

        Shoot(field, gun);

        var shot = Assert.Single(field.Shots());
        var aim = Vec3.Normalize(Aim - field.MuzzleOf(gun));
        Assert.True(AngleBetween(aim, shot.Transform.Forward) < 0.01f);
        Assert.Equal(3, field.Stored("DoubleGunAmmo"));
        Assert.Equal(3, gun.Ammo);
    }

    [Fact]
    public void A_late_shot_moment_after_the_store_ran_dry_spends_and_creates_nothing()
    {
        var field = new Battlefield(stored: ("DoubleGunAmmo", 1));
        var gun = field.Weapon<DoubleGun>();
        gun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.doubleGun);
        Shoot(field, gun);
        // Counted after the real shot, which may still be in flight, so the check below sees only
        // what the late moment adds.
        var shots = field.Shots().Count;

        // No new Fire comes first. With the store at zero the shot moment itself has to turn
        // canFire off.
        field.Loop.FireNow();

        Assert.False(gun.canFire);
        Assert.Equal(shots, field.Shots().Count);
        Assert.Equal(0, field.Stored("DoubleGunAmmo"));
    }

    [Fact]
    public void A_gun_finds_the_particle_flash_below_it_and_restarts_it_at_each_shot()
    {
        var field = new Battlefield(stored: ("ShotGunAmmo", 10));
        var shotgun = field.Weapon<ShotGun>();
        shotgun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.shotGun);
        var smoke = shotgun.Object.FindChild("Smoke")!.Get<ParticleSystem>()!;
        Assert.False(smoke.IsPlaying);

        Shoot(field, shotgun);

        Assert.True(smoke.IsPlaying);
    }

    [Fact]
    public void A_simple_gun_without_particles_flashes_the_muzzle_instead()
    {
        var field = new Battlefield();
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;
        // The flash is the muzzle's first child and stays inactive until a shot.
        var flash = gun.muzzle.GetChild(0);
        Assert.False(flash.ActiveSelf);

        Shoot(field, gun);

        Assert.True(flash.ActiveSelf);
    }

    /// <summary>A fire request, then the animation's shot moment.</summary>
    private static void Shoot(Battlefield field, Shooter gun)
    {
        // Needs a gun with a round to shoot, as a refused request fails the next check. The second
        // canFire check holds even for the last round: running dry shows at the next request or
        // shot moment.
        gun.Fire(Aim);
        Assert.True(gun.canFire);
        Assert.True(field.Animator.GetBool("fire"));
        field.Loop.FireNow();
        Assert.True(gun.canFire);
    }

    /// <summary>
    /// Gives degrees. The clamp keeps rounding from pushing the dot product past 1, where Acos
    /// returns NaN.
    /// </summary>
    private static float AngleBetween(Vec3 a, Vec3 b) =>
        MathF.Acos(Math.Clamp(Vec3.Dot(Vec3.Normalize(a), Vec3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
