/*
 * Checks what an animator writes to the parts of a Puppet: position, rotation, active flag, sprite
 * and colour. Clips address parts by path below the animated object, states and layers decide
 * which clip supplies a value, and a part nobody animates any more goes back to its rest value.
 * Expected numbers come from linear interpolation at the time reached by Run(Frame, n), which is n
 * eighths of a second. The last test builds its own runtime to measure allocations.
 */
namespace Velmorath.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    private const float Frame = 0.125f;
    private static readonly Sprite ArmUp = new("arm-up", Vec2.One);

    /// <summary>
    /// Angles read back between 0 and 360, so tests of negative rotations expect 360 minus the
    /// amount.
    /// </summary>
    private static float Z(SceneObject part) => part.Transform.LocalEulerAngles.Z;

    [Fact]
    public void Curves_drive_position_rotation_active_sprite_and_colour_of_child_parts()
    {
        var clip = new AnimationClipBuilder("Pose", 1f)
            .Curve("Torso", ClipProperty.PositionY, (0, 0), (1, 1))
            .Curve("Torso/ArmR", ClipProperty.RotationZ, (0, 0), (1, -90))
            .Active("Torso/Flash", (0, false), (0.5f, true))
            .Sprite("Torso/ArmR", (0, Puppet.RestSprite), (0.5f, ArmUp))
            .Color("Torso/ArmR", (0, Color.White), (1, Color.Clear))
            .Build();
        var p = new Puppet(Puppet.Playing(clip));
        // Only Y has a curve, so X = 3 and Z = 2 must survive the animation.
        p.Torso.Transform.LocalPosition = new Vec3(3f, 0f, 2f);

        // At 0.25 s a quarter of each curve is done: Y 0.25, rotation -22.5, colour 1 - 0.25 =
        // 0.75 in each channel. The flag and the sprite do not blend; they keep their first key
        // until 0.5.
        p.Run(Frame, 2);
        Assert.Equal(new Vec3(3f, 0.25f, 2f), p.Torso.Transform.LocalPosition);
        Assert.Equal(360f - 22.5f, Z(p.Arm), 3);
        Assert.False(p.Flash.ActiveSelf);
        Assert.Same(Puppet.RestSprite, p.ArmRenderer.Sprite);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), p.ArmRenderer.Color);

        p.Run(Frame, 4);
        Assert.Equal(0.75f, p.Torso.Transform.LocalPosition.Y);
        Assert.Equal(360f - 67.5f, Z(p.Arm), 3);
        Assert.True(p.Flash.ActiveSelf);
        Assert.Same(ArmUp, p.ArmRenderer.Sprite);

        // This reaches 1.75 s, past the end of a clip that does not loop, so the last keys hold.
        p.Run(Frame, 8);
        Assert.Equal(1f, p.Torso.Transform.LocalPosition.Y);
        Assert.Equal(Color.Clear, p.ArmRenderer.Color);
    }

    [Fact]
    public void A_later_layer_overrides_what_it_animates_and_an_empty_state_lets_the_base_show()
    {
        var walk = new AnimationClipBuilder("Walk", 1f, loop: true)
            .Curve("Torso", ClipProperty.PositionY, (0, 1))
            .Curve("Torso/ArmR", ClipProperty.RotationZ, (0, 10))
            .Build();
        var aim = new AnimationClipBuilder("Aim", 1f, loop: true).Curve("Torso/ArmR", ClipProperty.RotationZ, (0, 45)).Build();
        var controller = new AnimatorControllerBuilder("C")
            .Layer("Base", l => l.State("Walk", walk))
            .Layer("Arms", l => l.State("Empty", null).State("Aim", aim))
            .Build();
        var p = new Puppet(controller);
        p.Run(Frame, 1);
        Assert.Equal(10f, Z(p.Arm), 3);

        // No layer is named, so the state is looked up and found in Arms. That layer now sets the
        // arm, while the torso, which Aim has no curve for, keeps the base layer's 1.
        p.Animator.Play("Aim");
        p.Run(Frame, 1);
        Assert.Equal(45f, Z(p.Arm), 3);
        Assert.Equal(1f, p.Torso.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_cross_fade_blends_linearly_and_a_part_only_the_destination_moves_blends_from_rest()
    {
        var idle = new AnimationClipBuilder("Idle", 1f, loop: true).Curve("Torso", ClipProperty.PositionY, (0, 0)).Build();
        var walk = new AnimationClipBuilder("Walk", 1f, loop: true)
            .Curve("Torso", ClipProperty.PositionY, (0, 1))
            .Curve("Torso/ArmR", ClipProperty.RotationZ, (0, 40))
            .Build();
        var controller = new AnimatorControllerBuilder("C").Trigger("go")
            .Layer("Base", l => l.State("Idle", idle).State("Walk", walk).Transition("Idle", "Walk", t => t.If("go").Fade(0.25f)))
            .Build();
        var p = new Puppet(controller);
        p.Animator.SetTrigger("go");
        // The fade begins on this frame with weight 0, so the pose is still Idle's.
        p.Run(Frame, 1);
        Assert.Equal(0f, p.Torso.Transform.LocalPosition.Y);

        // Weight 0.125 / 0.25 = 0.5. Idle has no curve for the arm, so it blends from its rest
        // angle: halfway from 0 to 40 is 20.
        p.Run(Frame, 1);
        Assert.Equal(0.5f, p.Torso.Transform.LocalPosition.Y, 5);
        Assert.Equal(20f, Z(p.Arm), 3);

        p.Run(Frame, 1);
        Assert.Equal(1f, p.Torso.Transform.LocalPosition.Y);
        Assert.Equal(40f, Z(p.Arm), 3);
    }

    [Fact]
    public void What_only_one_state_animates_returns_to_rest_in_the_others_and_when_the_controller_goes()
    {
        var fire = new AnimationClipBuilder("Fire", 0.25f)
            .Active("Torso/Flash", (0, true))
            .Sprite("Torso/ArmR", (0, ArmUp))
            .Build();
        var idle = new AnimationClipBuilder("Idle", 1f, loop: true).Curve("Torso", ClipProperty.PositionY, (0, 2)).Build();
        var controller = new AnimatorControllerBuilder("C").Trigger("fire")
            .Layer("Base", l => l
                .State("Idle", idle).State("Fire", fire)
                .Transition("Idle", "Fire", t => t.If("fire").Fade(0f))
                .Transition("Fire", "Idle", t => t.ExitTime(1f).Fade(0f)))
            .Build();
        var p = new Puppet(controller);
        p.Animator.SetTrigger("fire");
        p.Run(Frame, 1);
        Assert.True(p.Flash.ActiveSelf);
        Assert.Same(ArmUp, p.ArmRenderer.Sprite);
        // Fire has no curve for the torso, so it stands at its rest height of 0 and not at Idle's
        // 2.
        Assert.Equal(0f, p.Torso.Transform.LocalPosition.Y);

        // Fire is entered at time 0 and reaches its 0.25 s end on the second of these frames,
        // which leaves one frame in Idle.
        p.Run(Frame, 3);
        Assert.Equal("Idle", p.State);
        Assert.False(p.Flash.ActiveSelf);
        Assert.Same(Puppet.RestSprite, p.ArmRenderer.Sprite);
        Assert.Equal(2f, p.Torso.Transform.LocalPosition.Y);

        // Rest values come back at once, with no frame run in between.
        p.Animator.Controller = null;
        Assert.Equal(0f, p.Torso.Transform.LocalPosition.Y);
    }

    [Fact]
    public void On_a_widget_position_curves_move_its_anchored_position_and_it_returns_to_rest()
    {
        var shake = new AnimationClipBuilder("Shake", 0.5f).Curve("Torso", ClipProperty.PositionX, (0, 0), (0.25f, 8f), (0.5f, 0)).Build();
        var controller = new AnimatorControllerBuilder("C")
            .Layer("Base", l => l.State("Still", null).State("Shake", shake).Transition("Shake", "Still", t => t.ExitTime(1f).Fade(0f)))
            .Build();
        var p = new Puppet(controller);
        // Added before the first frame, with an anchored position that serves as the rest value
        // checked at the end.
        var rect = p.Torso.Add(new RectTransform { AnchoredPosition = new Vec2(5f, -4f) });
        p.Run(Frame, 1);

        p.Animator.Play("Shake", 0, 0f);
        p.Run(Frame, 2);
        // The curve replaces X rather than adding to it: 8, not 5 + 8. The transform's own
        // position stays untouched, as the widget's anchored position takes the curve.
        Assert.Equal(new Vec2(8f, -4f), rect.AnchoredPosition);
        Assert.Equal(Vec3.Zero, p.Torso.Transform.LocalPosition);

        // Shake ends at 0.5 s, and X returns to its rest value 5, not to the curve's last key 0.
        p.Run(Frame, 4);
        Assert.Equal("Still", p.State);
        Assert.Equal(new Vec2(5f, -4f), rect.AnchoredPosition);
    }

    [Fact]
    public void Steady_frames_of_a_busy_animator_allocate_nothing()
    {
        var walk = new AnimationClipBuilder("Walk", 0.25f, loop: true)
            .Curve("Torso", ClipProperty.PositionY, (0, 0), (0.125f, 0.1f), (0.25f, 0))
            .Curve("Torso/ArmR", ClipProperty.RotationZ, (0, -20), (0.25f, 20))
            .Color("Torso/ArmR", (0, Color.White), (0.25f, Color.Black))
            .Event(0.1f, "Hit", 1)
            .Build();
        var shoot = new AnimationClipBuilder("Shoot", 0.25f).Active("Torso/Flash", (0, true)).Event(0f, "Step").Build();
        var controller = new AnimatorControllerBuilder("C").Trigger("fire")
            .Layer("Base", l => l
                .State("Walk", walk).State("Shoot", shoot)
                .Transition("Walk", "Shoot", t => t.If("fire").Fade(0.05f))
                .Transition("Shoot", "Walk", t => t.ExitTime(1f)))
            .Build();
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        var hero = rt.ActiveScene.Create("Hero");
        hero.AddChild("Torso").AddChild("ArmR").Add(new SpriteRenderer());
        hero.FindChild("Torso")!.AddChild("Flash");
        // Counts in plain integers, because a recorder that builds strings would itself allocate
        // in the measured frames.
        var counter = hero.Add(new EventCounter());
        var animator = hero.Add(new Animator { Controller = controller });
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Firing every 20 ticks, or 0.4 s, keeps transitions, fades and both clips' events
                // inside the measured stretch.
                if (i % 20 == 0) animator.SetTrigger("fire");
                rt.Tick(0.02f);
            }
        }
        // Run unmeasured first, so that work done once, on first use, does not count against the
        // steady frames.
        Play(200);
        var hits = counter.Hits;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(400);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would mean nothing if no events had arrived
        // while measuring.
        Assert.True(counter.Hits > hits && counter.Steps > 0);
    }

    private sealed class EventCounter : Behaviour
    {
        public int Hits { get; private set; }

        public int Steps { get; private set; }

        /// <summary>
        /// Called by the event's name, as is Step, so renaming either one breaks the link without a
        /// compile error.
        /// </summary>
        private void Hit(int damage) => Hits += damage;

        private void Step() => Steps++;
    }
}
