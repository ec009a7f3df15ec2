/*
 * Checks a wall soldier's shooter: the bullet it launches, the flash and sounds, the gun held
 * still during the war cry, and the spine turned along the line of fire. The nested Soldier builds
 * a body with the bone chain spine, arm, gun, muzzle and flash, then runs one frame before a test
 * touches it. Tests set BulletTarget before FireNow, because the shot's direction is worked out
 * from the muzzle to that point. Effects applied per frame, the gun pin and the spine turn, show
 * only after a further Tick.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

public class SoldierShooterTests
{
    private const float Frame = 0.02f;

    private static readonly Vec3 MuzzleAt = new(-6f, 1.5f, 0f);

    /// <summary>A soldier on the wall with his muzzle (its flash as first child), his gun under his arm, a voice, and a bullet template.</summary>
    private sealed class Soldier
    {
        public readonly Runtime Rt = GameWorld.New();
        public readonly SoldierShooter Shooter;
        public readonly SceneObject Flash;
        public readonly SceneObject Gun;
        public readonly SceneObject Spine;
        public readonly Animator Animator;

        public Soldier(bool flashChild = true)
        {
            var scene = Rt.ActiveScene;
            var body = scene.Create("AISoldier");
            body.Layer = "Defenders";
            body.Transform.Position = new Vec3(-6.5f, 0f, 0f);
            Animator = body.Add(new Animator { Controller = AllyLine.SoldierController });
            body.Add(new AudioSource { PlayOnAwake = false });
            Spine = scene.Create("Spine", body);
            Spine.Transform.LocalPosition = new Vec3(0f, 1f, 0f);
            Gun = scene.Create("AISoldier_Gun", scene.Create("Arm", Spine));
            // The gun gets its world position before the muzzle does; moving the parent afterwards
            // would carry the muzzle away from MuzzleAt.
            Gun.Transform.Position = new Vec3(-6.2f, 1.4f, 0f);
            var muzzle = scene.Create("Muzzle", Gun);
            muzzle.Transform.Position = MuzzleAt;
            // Without the flash, a Sling is hung on the gun instead of the muzzle, so the muzzle
            // has no child at all and the shot has nothing to light.
            Flash = flashChild ? scene.Create("Flash", muzzle) : scene.Create("Sling", Gun);
            if (flashChild) Flash.Add(new muzzleFlash());
            var bullet = new Template("Bullet", root =>
            {
                // The uneven scale shows that four fifths applies to each axis: (2, 1, 1) must
                // become (1.6, 0.8, 0.8).
                root.Transform.LocalScale = new Vec3(2f, 1f, 1f);
                root.Add(new Projectile { timeToLive = 5f, orthoview = false });
            });
            Shooter = body.Add(new SoldierShooter
            {
                projectile = bullet, BulletStart = muzzle, bulletSpeed = 30f, spine = Spine,
                gunSound = GameWorld.Clip("shot", 0.5f), reloadSound = GameWorld.Clip("reload", 0.5f),
            });
            // This first frame comes before any test moves the gun, so the resting pose that the
            // cry later restores is the one built above.
            Rt.Tick(Frame);
        }

        public AudioSource Voice => Shooter.Object.Get<AudioSource>()!;

        public SceneObject Bullet => Assert.Single(Rt.ActiveScene.FindAll<Projectile>()).Object;
    }

    private static void Near(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_shot_flies_from_the_muzzle_at_the_target_on_the_soldiers_layer_at_four_fifths_size_with_a_flash_and_a_varied_shot_sound()
    {
        var soldier = new Soldier();
        // The offset (6, -8, 0) has length 10, so the bullet's direction is (0.6, -0.8, 0), while
        // firingDirection keeps the full, unscaled offset.
        soldier.Shooter.BulletTarget = MuzzleAt + new Vec3(6f, -8f, 0f);

        soldier.Shooter.FireNow();

        var bullet = soldier.Bullet;
        var flight = bullet.Get<Projectile>()!;
        Near(MuzzleAt, bullet.Transform.Position);
        Near(new Vec3(0.6f, -0.8f, 0f), flight.direction);
        Near(flight.direction, bullet.Transform.Forward);
        Assert.Equal(30f, flight.speed);
        Assert.Equal("Defenders", bullet.Layer);
        Near(new Vec3(1.6f, 0.8f, 0.8f), bullet.Transform.LocalScale);
        Near(new Vec3(6f, -8f, 0f), soldier.Shooter.firingDirection);
        Assert.True(soldier.Flash.ActiveSelf);
        Assert.Same(soldier.Shooter.gunSound, soldier.Voice.Clip);
        Assert.True(soldier.Voice.IsPlaying);
        Assert.Equal(0.7f, soldier.Voice.Volume);
        Assert.InRange(soldier.Voice.Pitch, 0.8f, 1.2f);

        // In 0.5 s at speed 30 the bullet covers about 15 units, 0.8 of them downwards, so it
        // drops about 12 and clears the 10 asked for.
        soldier.Rt.RunFor(0.5f, Frame);
        Assert.True(bullet.Transform.Position.Y < MuzzleAt.Y - 10f);
    }

    [Fact]
    public void A_target_on_the_muzzle_gives_the_shot_no_direction()
    {
        var soldier = new Soldier();
        soldier.Shooter.BulletTarget = MuzzleAt;
        soldier.Shooter.FireNow();
        // Muzzle and target coincide, so there is no length to divide by; the direction must come
        // out as exactly zero and not as NaN.
        Assert.Equal(Vec3.Zero, soldier.Bullet.Get<Projectile>()!.direction);
    }

    [Fact]
    public void A_muzzle_without_its_flash_is_named_when_the_shot_is_made()
    {
        var soldier = new Soldier(flashChild: false);
        var error = Assert.Throws<InvalidOperationException>(soldier.Shooter.FireNow);
        Assert.Contains("Muzzle", error.Message);
    }

    [Fact]
    public void The_reload_sound_is_quieter_and_varied()
    {
        var soldier = new Soldier();
        soldier.Shooter.PlayReloadSound();
        Assert.Same(soldier.Shooter.reloadSound, soldier.Voice.Clip);
        Assert.Equal(0.4f, soldier.Voice.Volume);
        Assert.InRange(soldier.Voice.Pitch, 0.8f, 1.2f);
    }

    [Fact]
    public void The_cry_pins_the_gun_where_it_was_before_the_first_frame_until_the_next_end_of_firing()
    {
        var soldier = new Soldier();
        var pose = (soldier.Gun.Transform.Position, soldier.Gun.Transform.Rotation);
        // Swing plays the part of an animation moving the arm. It has to run before each Tick, so
        // that a pinned gun is seen being put back during that frame.
        void Swing() => soldier.Gun.Transform.SetPositionAndRotation(new Vec3(-5f, 2f, 0f), Rotations.AroundZ(40f));

        soldier.Shooter.Fire();
        soldier.Shooter.playJkara(true);
        Assert.Equal((false, true), (soldier.Animator.GetBool("fire"), soldier.Animator.GetBool("jkara")));
        Swing();
        soldier.Rt.Tick(Frame);
        Assert.Equal(pose, (soldier.Gun.Transform.Position, soldier.Gun.Transform.Rotation));

        // The end of the cry leaves the gun pinned; only the end of firing lets it go.
        soldier.Shooter.playJkara(false);
        Assert.False(soldier.Animator.GetBool("jkara"));
        Swing();
        soldier.Rt.Tick(Frame);
        Assert.Equal(pose.Position, soldier.Gun.Transform.Position);

        soldier.Shooter.setFireOff();
        Swing();
        soldier.Rt.Tick(Frame);
        Near(new Vec3(-5f, 2f, 0f), soldier.Gun.Transform.Position);
    }

    [Fact]
    public void A_3D_soldier_turns_his_spine_along_the_line_of_fire_from_where_the_bone_is()
    {
        var soldier = new Soldier();
        soldier.Shooter.Model3D = true;
        // Damping this high lets the turn finish within a single 0.02 s frame, so one Tick is
        // enough before each check.
        soldier.Shooter.shootRotationDamping = 1000f;
        soldier.Shooter.BulletTarget = MuzzleAt + new Vec3(0f, 0f, 5f);
        soldier.Shooter.FireNow();

        soldier.Rt.Tick(Frame);
        // The spine stands at (-6.5, 1, 0) and the target at (-6, 1.5, 5). Aiming from the bone at
        // the target would give a slanted (0.5, 0.5, 5); pure Z shows that the spine runs parallel
        // to the muzzle's line of fire.
        Near(Vec3.UnitZ, soldier.Spine.Transform.Forward);

        soldier.Shooter.torsoBoneLookAtOffset = new Vec3(0f, 90f, 0f);
        soldier.Rt.Tick(Frame);
        Near(Vec3.UnitX, soldier.Spine.Transform.Forward);
    }
}
