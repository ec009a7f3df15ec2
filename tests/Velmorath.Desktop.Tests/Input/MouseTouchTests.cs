using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Input;

public class MouseTouchTests
{
    [Fact]
    public void The_left_button_is_touch_0_beginning_moving_and_ending_and_Fire1_while_held()
    {
        var mouse = new MouseTouch();
        var script = new (bool Down, float X, TouchPhase? Phase)[]
        {
            (false, 1f, null), (true, 2f, TouchPhase.Began), (true, 3f, TouchPhase.Moved), (true, 3f, TouchPhase.Moved),
            (false, 4f, TouchPhase.Ended), (false, 5f, null), (true, 6f, TouchPhase.Began),
        };
        foreach (var (down, x, phase) in script)
        {
            var frame = new InputFrame();
            mouse.Sample(down, new Vec2(x, 7f), frame);
            Assert.Equal(new Vec2(x, 7f), frame.Pointer);
            Assert.Equal(down, frame.Fire1);
            Assert.Equal(phase is null ? [] : [new Touch(0, new Vec2(x, 7f), phase.Value)], frame.Touches);
        }
    }

    [Fact]
    public void While_a_touch_screen_reports_fingers_the_mouse_adds_no_touch_and_begins_none_afterwards()
    {
        var mouse = new MouseTouch();
        var frame = new InputFrame();
        mouse.Sample(true, new Vec2(1f, 1f), frame, asTouch: false);
        Assert.Empty(frame.Touches);
        Assert.True(frame.Fire1);

        var next = new InputFrame();
        mouse.Sample(true, new Vec2(1f, 1f), next);
        Assert.Equal([new Touch(0, new Vec2(1f, 1f), TouchPhase.Moved)], next.Touches);
    }
}
