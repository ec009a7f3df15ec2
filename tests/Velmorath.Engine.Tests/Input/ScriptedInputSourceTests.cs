// Not "...Tests.Input": a namespace of that name would hide the Input class from every test namespace.
namespace Velmorath.Engine.Tests.Inputs;

/// <summary>
/// Covers touches, the Fire1 button, the pointer and the screen size as they travel from the
/// scripted source through a tick into the runtime's input. Scripted changes are read back after
/// the tick that delivers them, and a finger's end can take a further frame to arrive.
/// </summary>
public class ScriptedInputSourceTests
{
    private static (ScriptedInputSource Source, Runtime Runtime) World()
    {
        var source = new ScriptedInputSource();
        return (source, new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = source }));
    }

    /// <summary>
    /// Lists the current touches in the order the input holds them, as id:phase@x,y joined by
    /// spaces, so one comparison covers number, order, phase and position.
    /// </summary>
    private static string Touches(Runtime rt)
    {
        var parts = new List<string>();
        for (var i = 0; i < rt.Input.TouchCount; i++)
        {
            var t = rt.Input.GetTouch(i);
            parts.Add($"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}");
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void A_finger_reports_began_then_moved_or_stationary_then_ended_once()
    {
        var (input, rt) = World();
        var seen = new List<string>();
        // Ticks first and samples second, so each entry shows what was scripted since the previous
        // frame.
        void Frame()
        {
            rt.Tick(0.02f);
            seen.Add(Touches(rt));
        }

        input.Press(new Vec2(10, 20));
        Frame();
        Frame();
        input.Move(new Vec2(30, 40));
        Frame();
        Frame();
        input.Move(new Vec2(50, 60));
        // The move and the release fall into one frame. Ended wins over Moved, but the touch still
        // carries the new position 50,60.
        input.Release();
        Frame();
        Frame();

        Assert.Equal(new[]
        {
            "0:Began@10,20",
            "0:Stationary@10,20",
            "0:Moved@30,40",
            "0:Stationary@30,40",
            "0:Ended@50,60",
            "",
        }, seen);
    }

    [Fact]
    public void A_tap_within_one_frame_still_begins_before_it_ends()
    {
        var (input, rt) = World();

        input.Press(new Vec2(5, 5));
        // Both calls come before a tick, so the end must be held back for one frame; otherwise the
        // game would miss the beginning or the whole tap.
        input.Release();
        rt.Tick(0.02f);
        var first = Touches(rt);
        rt.Tick(0.02f);
        var second = Touches(rt);

        Assert.Equal(("0:Began@5,5", "0:Ended@5,5"), (first, second));
    }

    [Fact]
    public void Fingers_keep_their_own_phases_in_press_order()
    {
        var (input, rt) = World();

        input.Press(new Vec2(1, 1), fingerId: 3);
        rt.Tick(0.02f);
        input.Press(new Vec2(2, 2), fingerId: 7);
        // Finger 3 ends in the same frame in which finger 7 begins. It stays first because it was
        // pressed first, and once it is gone finger 7 moves up to index 0.
        input.Release(fingerId: 3);
        rt.Tick(0.02f);
        var both = Touches(rt);
        rt.Tick(0.02f);

        Assert.Equal("3:Ended@1,1 7:Began@2,2", both);
        Assert.Equal("7:Stationary@2,2", Touches(rt));
    }

    [Fact]
    public void Fire1_is_down_on_its_first_frame_only_and_held_until_released()
    {
        var (input, rt) = World();
        var seen = new List<(bool Held, bool Down)>();

        input.Pointer = new Vec2(300, 200);
        // The source holds this state until it is changed, so three ticks see the button held
        // while down is true on the first alone.
        input.Fire1 = true;
        for (var i = 0; i < 3; i++)
        {
            rt.Tick(0.02f);
            seen.Add((rt.Input.GetButton("Fire1"), rt.Input.GetButtonDown("Fire1")));
        }
        // Unlike a touch, the button has no closing phase: the next frame simply reads neither
        // held nor down.
        input.Fire1 = false;
        rt.Tick(0.02f);
        seen.Add((rt.Input.GetButton("Fire1"), rt.Input.GetButtonDown("Fire1")));

        Assert.Equal(new[] { (true, true), (true, false), (true, false), (false, false) }, seen);
        Assert.Equal(new Vec2(300, 200), rt.Input.PointerPosition);
        Assert.False(rt.Input.GetButton("Jump"));
    }

    [Fact]
    public void The_screen_size_reaches_the_input_and_the_camera()
    {
        var (input, rt) = World();
        var camera = rt.ActiveScene.Create("Cam").Add(new Camera());

        // The size changes after the camera was created, so the aspect must follow the current
        // screen: 800 / 600 = 1.333.
        input.ScreenSize = new Vec2(800, 600);
        rt.Tick(0.02f);

        Assert.Equal(new Vec2(800, 600), rt.Input.ScreenSize);
        Assert.Equal(800f / 600f, camera.Aspect, 5);
    }

    [Fact]
    public void Scripting_a_finger_that_is_not_in_that_state_throws()
    {
        var (input, rt) = World();

        Assert.Throws<InvalidOperationException>(() => input.Move(Vec2.Zero));
        Assert.Throws<InvalidOperationException>(() => input.Release());
        input.Press(Vec2.Zero);
        // A finger that is down cannot be pressed again, even at another position.
        Assert.Throws<InvalidOperationException>(() => input.Press(Vec2.One));
        input.Release();
        // After the release the finger no longer counts as down, yet it is still taken until its
        // end has been reported. Pressing or moving it in between must throw.
        Assert.False(input.IsDown());
        Assert.Throws<InvalidOperationException>(() => input.Press(Vec2.One));
        Assert.Throws<InvalidOperationException>(() => input.Move(Vec2.One));

        rt.Tick(0.02f);
        // The first tick reports Began and this one Ended, which frees the finger id for a new
        // press.
        rt.Tick(0.02f);
        input.Press(Vec2.One);
        Assert.True(input.IsDown());
    }
}
