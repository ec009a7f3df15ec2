/*
 * Tests the player's firing loop in a small battlefield: weapon choice, clip display, reload flag,
 * firing and the turn of the torso. Tests act through touches, toggles, or direct calls and fields
 * of the loop, then step frames and read the animator, the guns and the spine bone. Weapon state
 * lives in two places, the stored ammo and each gun's shotsFiredInClip, and the swap brings them
 * together. The aim tests set firingDirection or press a screen point, and the helpers at the end
 * compare the result with the aim flattened into the picture.
 */
using Velmorath.Engine;
using static Velmorath.Game.Players.UIManager;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class PlayerShootTests
{
    private static readonly Vec3 TargetCenter = new(4f, 1f, 10f);

    [Fact]
    public void The_battle_starts_with_only_the_simple_gun_out_and_its_clip_on_show()
    {
        var field = new Battlefield(stored: ("SimpleGunLevel", 2));
        var gun = field.Weapon<SimpleGun>();

        Assert.Same(gun, field.Loop.assaultRiffle);
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(i => field.Weapons.GetChild(i).ActiveSelf));
        Assert.Equal(InventoryManager.getGunClipSize(2), gun.ClipSize);
        // The clip picture is one round's width for each round the clip can hold, not for those
        // left in it.
        Assert.Equal(Battlefield.RoundWidth * gun.ClipSize, field.ClipWidth);
        Assert.Same(Battlefield.SimpleRound, field.Clip.Ammo.Sprite);
        Assert.True(field.Animator.GetBool("swap"));
    }

    [Fact]
    public void A_full_shotgun_clip_holds_only_the_rounds_in_store()
    {
        var field = new Battlefield(stored: [("ShotGunAmmo", 2), ("ShotGunLevel", 2)]);
        var shotgun = field.Weapon<ShotGun>();
        shotgun.ClipSize = 6;

        field.Loop.HandleGunSwap(GunType.shotGun);

        Assert.True(shotgun.Object.ActiveSelf);
        Assert.False(field.Weapon<SimpleGun>().Object.ActiveSelf);
        Assert.Equal(2, shotgun.Ammo);
        // Missing rounds count as already fired: a clip of 6 with 2 in store starts at 4. The
        // frame is drawn 6 rounds wide and the rounds in it 2 wide.
        Assert.Equal(4, shotgun.shotsFiredInClip);
        Assert.Equal(6 * Battlefield.RoundWidth, field.ClipWidth);
        Assert.Equal(2 * Battlefield.RoundWidth, field.RoundsWidth);
        Assert.Same(Battlefield.ShotRound, field.Clip.ClipSize.Sprite);
    }

    [Fact]
    public void The_grenade_shows_no_clip_and_never_reloads()
    {
        var field = new Battlefield(stored: ("GrenadeAmmo", 3));

        field.Loop.HandleGunSwap(GunType.grenade);
        // Gives the loop several passes in which it could ask for a reload.
        field.Frames(3);

        Assert.Equal(3, field.Weapon<CannonShooter>().Ammo);
        Assert.Equal(0f, field.ClipWidth);
        Assert.Equal(0f, field.RoundsWidth);
        Assert.False(field.Animator.GetBool("reload"));
    }

    [Fact]
    public void A_half_empty_simple_gun_keeps_its_missing_rounds_across_a_weapon_change()
    {
        var field = new Battlefield(stored: ("ShotGunAmmo", 10));
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;
        field.Weapon<ShotGun>().ClipSize = 6;
        // Two of the four rounds go, and the next frame makes the loop raise "reload".
        for (var i = 0; i < 2; i++)
        {
            gun.Fire(TargetCenter);
            field.Loop.FireNow();
        }
        field.Frames(1);
        Assert.True(field.Animator.GetBool("reload"));

        field.Loop.HandleGunSwap(GunType.shotGun);
        field.Frames(1);
        // The flag has to follow the selected gun: the shotgun comes out with a full clip, so the
        // simple gun's reload must not carry on.
        Assert.False(field.Animator.GetBool("reload"));

        field.Loop.HandleGunSwap(GunType.gun);
        field.Frames(1);
        // The swap back must not refill the clip, so two rounds are still missing and the reload
        // starts again.
        Assert.Equal(2, gun.shotsFiredInClip);
        Assert.Equal(2 * Battlefield.RoundWidth, field.RoundsWidth);
        Assert.True(field.Animator.GetBool("reload"));
    }

    [Theory]
    [InlineData(10, 0, false)] // full clip
    [InlineData(10, 1, true)]
    [InlineData(4, 2, false)] // the four stored rounds are all in the clip
    [InlineData(5, 2, true)]
    public void The_shotgun_reloads_only_while_the_store_holds_more_than_the_clip(int stored, int missing, bool reloading)
    {
        var field = new Battlefield(stored: ("ShotGunAmmo", stored));
        var shotgun = field.Weapon<ShotGun>();
        shotgun.ClipSize = 6;
        field.Loop.HandleGunSwap(GunType.shotGun);
        // Set after the swap, which works out this count itself. The clip then holds 6 minus
        // missing: with 2 missing it has 4, so a store of 4 leaves nothing to load and a store of
        // 5 does.
        shotgun.shotsFiredInClip = missing;

        field.Frames(1);

        Assert.Equal(reloading, field.Animator.GetBool("reload"));
    }

    [Fact]
    public void A_touch_fires_the_gun_whose_shot_flies_to_the_target_and_hurts_it()
    {
        // This controller has a real fire clip, so the shot moment and the clearing of "fire" come
        // from its events instead of from calls in the test.
        var field = new Battlefield(Controllers.Firing());
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;
        var target = field.Target("Walker", TargetCenter, new Vec3(0.3f, 1f, 0.3f), tag: "Layer1").Add(new RecordingTarget());

        field.Touches.Press(field.ScreenPointOf(TargetCenter));
        field.Frames(2);
        field.Touches.Release();
        // Long enough for the clip to finish and the shot to arrive. A single hit of 1 and three
        // rounds left show that one touch made one shot, and the projectile is gone after it.
        field.Frames(60);

        Assert.Equal([1f], target.Hits);
        Assert.Empty(field.Shots());
        Assert.Equal(3, gun.RoundsRemainingInClip);
        Assert.Equal(3 * Battlefield.RoundWidth, field.RoundsWidth);
        Assert.False(field.Animator.GetBool("fire"));
    }

    [Fact]
    public void A_fire_request_on_an_empty_clip_starts_no_shot_yet_turns_the_torso_to_the_new_aim()
    {
        var field = new Battlefield();
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;
        // Empties the clip without shooting, so "fire" has not been raised before the touch.
        gun.shotsFiredInClip = 4;
        field.Target("Walker", TargetCenter, Vec3.One);

        field.Touches.Press(field.ScreenPointOf(TargetCenter));
        field.Frames(3);

        Assert.False(field.Animator.GetBool("fire"));
        var aimed = field.Input.ScreenTouchPosition - field.MuzzleOf(gun);
        // The loop keeps the aim as the plain difference between target and muzzle, not scaled to
        // length one.
        Assert.Equal(aimed, field.Loop.firingDirection);
        field.Frames(1);
        AssertLooksAlong(field.Spine.Transform, aimed);
    }

    [Fact]
    public void The_torso_turn_wins_over_the_animated_pose_with_its_offset_on_top()
    {
        // The idle clip swings the spine between -30 and 30 degrees, so the bone matches the aim
        // only if the loop writes it after the animation in each frame.
        var field = new Battlefield(Controllers.Firing());
        field.Loop.torsoBoneLookAtOffset = new Vec3(0f, 0f, 15f);
        field.Loop.firingDirection = new Vec3(8f, 2f, 10f);

        for (var i = 0; i < 30; i++)
        {
            field.Frames(1);
            // The offset is multiplied on the right, so it turns the bone about its own axes once
            // it looks along the aim. Swapping the factors would turn it about the world's axes.
            var expected = Rotations.LookRotation(Vec3.Normalize(InPicture(field.Loop.firingDirection)), Vec3.UnitY)
                * Rotations.Euler(0f, 0f, 15f);
            // The absolute value is needed because a quaternion and its negative are the same
            // rotation.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, field.Spine.Transform.Rotation)) > 0.9999f, $"frame {i}");
        }
    }

    [Theory]
    // aim (x, y, z) from the muzzle -> the torso's look in the picture, degrees up from his facing (+x)
    [InlineData(8f, 2f, 10f, 14.04f)]
    [InlineData(1f, 0f, 40f, 0f)]
    [InlineData(0.5f, 3f, 2f, 80f)]
    [InlineData(-1f, -6f, 4f, -80f)]
    [InlineData(-5f, 1f, 0f, 80f)]
    [InlineData(-5f, -1f, 10f, -80f)]
    public void The_torso_turns_in_the_picture_and_no_further_than_its_limit_from_his_facing(float x, float y, float z, float degrees)
    {
        var field = new Battlefield();
        // Depth is dropped before the angle is taken: (8, 2, 10) gives 14.04 degrees from 2 over
        // 8. (0.5, 3) would be about 80.5 and stops at 80, and an aim behind him, such as (-5, 1)
        // at about 169, stops at 80 too.
        field.Loop.maxTorsoTurn = 80f;
        field.Loop.firingDirection = new Vec3(x, y, z);

        field.Frames(2);

        var radians = degrees * MathF.PI / 180f;
        AssertLooksAlong(field.Spine.Transform, new Vec3(MathF.Cos(radians), MathF.Sin(radians), 0f));
    }

    [Fact]
    public void Before_any_aim_the_torso_keeps_its_pose_and_takes_no_offset()
    {
        var field = new Battlefield();
        // A quarter turn would show at once if the offset were applied, yet with no
        // firingDirection set the bone must stay at identity.
        field.Loop.torsoBoneLookAtOffset = new Vec3(0f, -90f, 0f);

        for (var i = 0; i < 10; i++)
        {
            field.Frames(1);
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, field.Spine.Transform.Rotation)) > 0.9999f, $"frame {i}: {field.Spine.Transform.Rotation}");
        }
    }

    [Fact]
    public void The_torso_keeps_easing_towards_the_last_aim_after_the_finger_lifts()
    {
        var field = new Battlefield(rotationDamping: 5f);
        // Look and aim start 90 degrees apart and equally long, so the first frame's tenth leaves
        // 81.
        field.Loop.spineLookAt = new Vec3(10f, 0f, 0f);
        field.Loop.firingDirection = new Vec3(0f, 0f, 10f);

        var gaps = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            field.Frames(1);
            gaps.Add(Angle(field.Loop.spineLookAt, field.Loop.firingDirection));
        }

        // A tenth of the remaining angle each frame (0.02 s × 5), and the length stays in step.
        Assert.Equal(81f, gaps[0], 1);
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second < pair.First));
        // After 40 frames 90 × 0.9^40 is left, about 1.3 degrees.
        Assert.True(gaps[^1] < 2f);
        // The look has to swing round at constant length. Mixing the two vectors in a straight
        // line would shorten it, to about 7.1 halfway.
        Assert.Equal(10f, field.Loop.spineLookAt.Length(), 3);
    }

    [Fact]
    public void A_dont_shoot_flag_skips_one_pass_of_the_loop()
    {
        var field = new Battlefield();
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;
        field.Input.ScreenTouchPosition = TargetCenter;
        // Switched off so that the input controller does not overwrite the aim and Fire1 set by
        // hand.
        field.Input.Enabled = false;

        field.Loop.DontShoot = true;
        field.Input.Fire1 = true;
        field.Frames(1);
        Assert.False(field.Loop.DontShoot);
        Assert.False(field.Animator.GetBool("fire"));
        Assert.True(field.Rt.Log.Contains("DontShoot"));

        // Fire1 is still set and the flag was used up by the first pass, so this pass fires.
        field.Frames(1);
        Assert.True(field.Animator.GetBool("fire"));
        Assert.Equal(TargetCenter, gun.ShootingPosition);
    }

    [Fact]
    public void The_animation_fires_the_selected_gun_at_the_current_aim()
    {
        var field = new Battlefield();
        var gun = field.Weapon<SimpleGun>();
        gun.ClipSize = 4;
        field.Input.ScreenTouchPosition = TargetCenter;

        // Called directly, with no touch and no frame, as the animation would. It takes the aim
        // from the input controller.
        field.Loop.calculateScreenPostitionAndFire();

        Assert.True(gun.canFire);
        Assert.Equal(TargetCenter, gun.ShootingPosition);
    }

    [Fact]
    public void A_toggle_choice_swaps_the_weapon_at_the_next_physics_step_until_the_loop_is_removed()
    {
        var field = new Battlefield(stored: ("DoubleGunAmmo", 7));

        field.Toggle("DoubleGunButton").Click();
        // The click only records the choice; the weapon changes in the physics step that this
        // frame runs.
        field.Frames(1);
        Assert.Same(field.Weapon<DoubleGun>(), field.Loop.assaultRiffle);
        Assert.Equal(GunType.doubleGun, field.Loop.gunType);
        Assert.Equal(7, field.Weapon<DoubleGun>().Ammo);
        Assert.Equal(0.9f, field.Animator.GetFloat("gunFactor"), 5);

        field.Rt.Destroy(field.Loop);
        // Lets the removal take effect before the next click, which then must leave both weapons
        // as they were.
        field.Frames(1);
        field.Toggle("SimpleGunButton").Click();
        field.Frames(1);
        Assert.True(field.Weapon<DoubleGun>().Object.ActiveSelf);
        Assert.False(field.Weapon<SimpleGun>().Object.ActiveSelf);
    }

    /// <summary>The soldier is seen side-on: the torso follows an aim as it shows on screen.</summary>
    private static void AssertLooksAlong(Transform bone, Vec3 direction)
    {
        // The direction needs some x or y, as one straight along z flattens to zero and cannot be
        // normalized. The limit of 0.9999 allows about 0.8 degrees.
        var wanted = Vec3.Normalize(InPicture(direction));
        Assert.True(Vec3.Dot(wanted, bone.Forward) > 0.9999f, $"forward {bone.Forward}, wanted {wanted}");
    }

    private static Vec3 InPicture(Vec3 v) => v with { Z = 0f };

    /// <summary>
    /// Measures the full angle in space, depth included, unlike the flattened check above. The
    /// easing test needs that, since its aim lies along z.
    /// </summary>
    private static float Angle(Vec3 a, Vec3 b) =>
        MathF.Acos(Math.Clamp(Vec3.Dot(Vec3.Normalize(a), Vec3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
