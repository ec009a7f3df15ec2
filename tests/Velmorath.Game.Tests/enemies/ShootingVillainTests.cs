/*
 * Drives a shooting villain through taking its post, deciding when to shoot, firing bullets and
 * reacting to hits and death. A test builds an Outpost and places a villain from its own settings,
 * which also runs one frame; it then moves the simulated clock on in frames of 0.02 s and reads
 * animator flags, positions or the audio source. StopUp puts the villain on its post and starts
 * its decisions, and the "shoot" flag tells whether it chose to fire. The tests call StopUp,
 * setShootOff, shootBullet and setDieOff themselves at the moment they want them.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

public class ShootingVillainTests
{
    private static Animator Controller(VillanCrouch v) => v.Object.Get<Animator>()!;

    [Fact]
    public void A_villain_on_its_post_shoots_at_every_decision_the_player_stands_up_and_holds_fire_while_he_crouches()
    {
        var post = new Outpost();
        // With upSpeed 0 the villain stays where it was placed, so only the decision timing is
        // under test; idleTime is the second between two decisions.
        var villain = post.Place(() => new VillanShooter { upSpeed = 0f, idleTime = 1f }, new Vec3(5f, 0f, 2f));
        var animator = Controller(villain);
        post.Stand(up: true);

        villain.StopUp();
        Assert.True(animator.GetBool("idle"));
        // The two short runs bracket the first decision: none by 0.06 s after StopUp, one by 0.14
        // s.
        post.RunFor(0.06f);
        Assert.False(animator.GetBool("shoot"));
        post.RunFor(0.08f);
        Assert.True(animator.GetBool("shoot"));

        // Down behind the wall before the next decision, up again just after it: no shot until the one after.
        post.Stand(up: false);
        // Now 1.14 s after StopUp, so the second decision, near 1.1 s, found the player down and
        // "shoot" is off.
        post.RunFor(1f);
        Assert.False(animator.GetBool("shoot"));
        post.Stand(up: true);
        // This reaches 1.94 s, still before the third decision near 2.1 s. Standing up does not
        // trigger a shot by itself; the villain acts on it at its next decision, which the last
        // 0.2 s takes in.
        post.RunFor(0.8f);
        Assert.False(animator.GetBool("shoot"));
        post.RunFor(0.2f);
        Assert.True(animator.GetBool("shoot"));

        villain.setShootOff();
        Assert.False(animator.GetBool("shoot"));
    }

    [Fact]
    public void A_regular_shooter_fires_at_every_decision_with_a_new_cadence_between_three_and_seven_tenths()
    {
        var post = new Outpost();
        var villain = post.Place(() => new VillanShooter { upSpeed = 0f, idleTime = 0.5f, regularShooter = true }, new Vec3(5f, 0f, 2f));
        var animator = Controller(villain);
        // The player stays down throughout, so the shots below show that a regular shooter ignores
        // whether he can be seen.
        post.Stand(up: false);
        villain.StopUp();
        // Ends just past the first decision; steps of one idleTime (0.5 s) then land just past
        // each following one.
        post.RunFor(0.12f);

        var cadences = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            Assert.True(animator.GetBool("shoot"));
            Assert.InRange(animator.GetFloat("gunSpeed"), 0.3f, 0.7f);
            cadences.Add(animator.GetFloat("gunSpeed"));
            // Clearing the flag makes the next pass meaningful: it can only be set again by a
            // fresh decision.
            villain.setShootOff();
            post.RunFor(0.5f);
        }
        // A fixed or rarely redrawn cadence would give few values. The limit is 30 of 40, not 40,
        // so a few equal random draws do not fail the test.
        Assert.True(cadences.Count > 30);
    }

    [Theory]
    [InlineData(false, 0f, 1f, 0f)]
    [InlineData(true, -1f, 0.5f, 1.5f)]
    public void A_villain_rises_or_runs_in_at_its_speed_until_it_is_on_its_post(bool frontModel, float perSecondX, float perSecondY, float perSecondZ)
    {
        var post = new Outpost();
        var villain = post.Place(() => new VillanShooter { upSpeed = 2f, idleTime = 1f, frontModel = frontModel }, new Vec3(5f, 0f, 2f));
        // Measured from after the frame that Place runs, with the elapsed time read from the
        // clock, so frame rounding does not enter the expected distance.
        var (from, since) = (villain.Transform.Position, post.Rt.Time.Now);

        post.RunFor(1f);

        var seconds = post.Rt.Time.Now - since;
        // The row's vector is multiplied by upSpeed 2: a plain villain climbs 2 units a second, a
        // front model moves (-2, 1, 3) a second.
        Assert.Equal(from + new Vec3(perSecondX, perSecondY, perSecondZ) * 2f * seconds, villain.Transform.Position, new Vec3Comparer(1e-4f));
        villain.StopUp();
        var stopped = villain.Transform.Position;
        post.RunFor(1f);
        Assert.Equal(stopped, villain.Transform.Position);
    }

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 0f)]
    public void A_villain_killed_on_its_way_up_sinks_behind_cover_at_half_its_rise_speed_but_a_front_model_stays(bool frontModel, float perSecondY)
    {
        var post = new Outpost();
        var villain = post.Place(() => new VillanShooter { upSpeed = 2f, idleTime = 1f, frontModel = frontModel }, new Vec3(5f, 0f, 2f));
        var start = villain.Transform.Position;
        post.RunFor(0.5f);
        // Guards the setup: the villain must really be on its way up when it is killed.
        Assert.NotEqual(start, villain.Transform.Position);
        Battlefield.Kill(villain);
        // One frame lets the death take effect before the fall is measured. From there a plain
        // villain sinks 1 unit a second, half of upSpeed 2, and a front model keeps its place.
        post.Rt.Tick(Outpost.Frame);
        var (fell, since) = (villain.Transform.Position, post.Rt.Time.Now);

        post.RunFor(2f);

        var seconds = post.Rt.Time.Now - since;
        Assert.Equal(fell + new Vec3(0f, perSecondY * seconds, 0f), villain.Transform.Position, new Vec3Comparer(1e-4f));
    }

    [Fact]
    public void A_front_model_hit_as_it_runs_in_stops_there_but_takes_its_post_only_at_six_seconds()
    {
        var post = new Outpost();
        // Read before Place, because the six seconds count from the placing and Place itself runs
        // a frame.
        var placed = post.Rt.Time.Now;
        var villain = post.Place(() => new VillanShooter { upSpeed = 1f, idleTime = 1f, frontModel = true, hitSound = Battlefield.Clip("hit") }, new Vec3(5f, 0f, 2f));
        var animator = Controller(villain);
        post.Stand(up: true);
        post.RunTo(placed + 2f);

        // The rifleman has 1 hit point, so half a point hurts it without killing it.
        villain.health!.TakeDamage(0.5f);
        Assert.True(animator.GetBool("hit"));
        var hitAt = villain.Transform.Position;
        post.RunTo(placed + 5.98f);
        // Nearly four seconds after the hit it has neither moved nor taken its post; the hit does
        // not bring the post forward.
        Assert.Equal(hitAt, villain.Transform.Position);
        Assert.False(animator.GetBool("idle"));

        post.RunTo(placed + 6.04f);
        Assert.True(animator.GetBool("idle"));
        Assert.False(animator.GetBool("shoot"));
        // The first decision follows about 0.1 s after the post is taken, the same delay as after
        // a direct StopUp.
        post.RunTo(placed + 6.14f);
        Assert.True(animator.GetBool("shoot"));
    }

    [Fact]
    public void A_hit_on_a_dead_villain_still_freezes_it_and_shows_the_hit()
    {
        var post = new Outpost();
        var villain = post.Place(() => new VillanShooter { upSpeed = 1f, idleTime = 1f }, new Vec3(5f, 0f, 2f));
        // Set by hand instead of killing it, so no death sequence runs and the two flags below can
        // come only from getHit.
        villain.alive = false;

        villain.getHit();

        Assert.Equal((false, true), (villain.translate, Controller(villain).GetBool("hit")));
    }

    [Fact]
    public void Each_bullet_flies_from_the_muzzle_to_where_the_player_stands_at_the_shot_on_the_shooters_layer()
    {
        var post = new Outpost();
        var villain = post.Place(() => new VillanShooter { upSpeed = 0f, bulletSpeed = 7f, gunFireSound = Battlefield.Clip("gun") }, new Vec3(5f, 0f, 2f));
        villain.Object.Layer = "Enemy";
        var flash = villain.BulletStart.GetChild(0);
        var muzzle = villain.BulletStart.Transform.Position;

        var shots = new List<SceneObject>();
        // Moving the aim point between the shots shows that the direction is worked out at each
        // shot, not once at the start.
        foreach (var aim in new[] { new Vec3(-8f, 2f, 0f), new Vec3(-6f, 5f, 1f) })
        {
            post.Aim.Transform.Position = aim;
            villain.shootBullet();
            // Earlier bullets are still in the scene, so they are left out; Single then also fails
            // if a shot made no bullet or two.
            var bullet = post.Rt.ActiveScene.FindAll<Projectile>().Select(p => p.Object).Except(shots).Single();
            shots.Add(bullet);
            var along = Vec3.Normalize(aim - muzzle);
            var shot = bullet.Get<Projectile>()!;
            // No frame runs after the shot, so the bullet is still exactly at the muzzle.
            Assert.Equal(muzzle, bullet.Transform.Position);
            Assert.Equal(along, bullet.Transform.Forward, new Vec3Comparer(1e-4f));
            Assert.Equal((along, 7f, "Enemy"), (shot.direction, shot.speed, bullet.Layer));
            Assert.True(flash.ActiveSelf);
            Assert.Equal((0.4f, true), (villain.audioSource!.Volume, villain.audioSource.IsPlaying));
        }
    }

    [Fact]
    public void A_rifleman_aims_at_the_aim_point_with_its_own_flash_and_voice_pitch()
    {
        var post = new Outpost();
        // Earlier riflemen stay in the scene, so a lookup that found another one's flash or voice
        // would fail the Same checks. The repeats also give the random pitch 30 chances to leave
        // its range.
        for (var i = 0; i < 30; i++)
        {
            var villain = post.Place(() => new VillanShooter(), new Vec3(5f, 0f, 2f));
            Assert.Same(post.Aim, villain.BulletEnd);
            Assert.Same(villain.BulletStart.GetChild(0).Get<muzzleFlash>(), villain.flash);
            Assert.Same(villain.Object.Get<AudioSource>(), villain.audioSource);
            Assert.InRange(villain.soundPitch, 0.7f, 1.3f);
        }
    }

    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 1f)]
    public void A_hit_rifleman_and_a_dying_one_speak_quietly(bool alive, float hitVolume)
    {
        var post = new Outpost();
        var villain = post.Place(() => new VillanShooter(), new Vec3(5f, 0f, 2f));
        villain.alive = alive;

        villain.getHit();
        // A living villain's hit turns the volume down to 0.3, while a dead one's leaves it at 1.
        // Only the dead row therefore shows that setDieOff lowers the volume itself.
        Assert.Equal(hitVolume, villain.audioSource!.Volume);
        villain.setDieOff();
        Assert.Equal(0.3f, villain.audioSource.Volume);
    }
}
