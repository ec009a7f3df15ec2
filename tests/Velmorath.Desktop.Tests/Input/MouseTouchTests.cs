using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Input;

public class MouseTouchTests
{
    /// <summary>
    /// Scripts: "d3" the button's press recorded at x = 3, "u4" its release at 4, "F5" a frame with the
    /// pointer at 5 where the records are the whole story; where nothing records, "H5" a frame with the
    /// button held and "L5" one with it up. Each frame gives "B", "M" or "E" (touch 0 Began, Moved, Ended)
    /// with its x, or "-" for no touch.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        { "d2 F2 F3 u4 F4 F5", "B2 M3 E4 -" },
        // Pressed and released between two frames: a tap at its point, held for one frame.
        { "d3 u3 F7 F7 F7", "B3 E3 -" },
        { "d1 F1 u4 F4", "B1 E4" },
        { "d1 u1 d2 u2 F9 F9 F9 F9 F9", "B1 E1 B2 E2 -" },
        { "d1 u1 d2 F5 F6 F7 F7 u8 F8", "B1 E1 B2 M7 E8" },
        { "d1 F1 d2 u2 F2 F2 F2", "B1 E2 B2 E2" },
        { "u1 F1", "-" },
        { "H1 H2 L3 L4 H5", "B1 M2 E3 - B5" },
        { string.Concat(Enumerable.Repeat("d1 u1 ", 20)) + string.Concat(Enumerable.Repeat("F1 ", 2 * MouseTouch.MaxWaiting + 2)).Trim(),
          string.Concat(Enumerable.Repeat("B1 E1 ", MouseTouch.MaxWaiting)) + "- -" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Recorded_presses_play_out_one_phase_a_frame_so_no_click_is_lost(string script, string expected) =>
        Assert.Equal(expected, Play(new MouseTouch(TimeSpan.Zero, () => TimeSpan.Zero), script, () => { }));

    /// <summary>Frames of 20 ms; a tap lasts at least 0.1 s, five frames, from the frame it begins on, however soon it was let go.</summary>
    public static TheoryData<string, string> TimedScripts => new()
    {
        { "d3 u3 F7 F7 F7 F7 F7 F7 F7", "B3 M3 M3 M3 M3 E3 -" },
        { "d3 F3 F4 F5 F6 F7 F8 F9 u9 F9 F9", "B3 M4 M5 M6 M7 M8 M9 E9 -" },
        // The second tap waited in line: it too lasts five frames from its first.
        { "d1 u2 d5 u5 F9 F9 F9 F9 F9 F9 F9 F9 F9 F9 F9 F9 F9", "B1 M2 M2 M2 M2 E2 B5 M5 M5 M5 M5 E5 -" },
        { "H1 L2 L2 L2 L2 L2 L2", "B1 M2 M2 M2 M2 E2 -" },
    };

    [Theory]
    [MemberData(nameof(TimedScripts))]
    public void A_press_released_early_lasts_as_long_as_a_finger_tap_so_the_aim_samples_it(string script, string expected)
    {
        var now = TimeSpan.Zero;
        var mouse = new MouseTouch(MouseTouch.ShortestFingerTap, () => now);
        Assert.Equal(expected, Play(mouse, script, () => now += TimeSpan.FromMilliseconds(20)));
    }

    private static string Play(MouseTouch mouse, string script, Action frameDone)
    {
        var seen = new List<string>();
        foreach (var step in script.Split(' '))
        {
            var x = float.Parse(step[1..]);
            if (step[0] is 'd' or 'u')
            {
                mouse.Record(step[0] == 'd', new Vec2(x, 0f));
                continue;
            }
            bool? down = step[0] switch { 'H' => true, 'L' => false, _ => null };
            var frame = new InputFrame();
            mouse.Sample(down, new Vec2(x, 0f), frame);
            seen.Add(Seen(frame));
            Assert.Equal(new Vec2(x, 0f), frame.Pointer);
            frameDone();
        }
        return string.Join(" ", seen);
    }

    [Fact]
    public void While_a_touch_screen_reports_fingers_the_mouse_adds_no_touch_and_begins_none_afterwards()
    {
        var mouse = new MouseTouch(TimeSpan.Zero, () => TimeSpan.Zero);
        var frame = new InputFrame();
        mouse.Sample(true, new Vec2(1f, 1f), frame, asTouch: false);
        Assert.Empty(frame.Touches);
        Assert.True(frame.Fire1);

        var next = new InputFrame();
        mouse.Sample(true, new Vec2(1f, 1f), next);
        Assert.Equal([new Touch(0, new Vec2(1f, 1f), TouchPhase.Moved)], next.Touches);
    }

    /// <summary>Touch 0's phase and x, or "-"; "Fire1" is held exactly while the touch begins or moves.</summary>
    private static string Seen(InputFrame frame)
    {
        if (frame.Touches.Count == 0)
        {
            Assert.False(frame.Fire1);
            return "-";
        }
        var touch = Assert.Single(frame.Touches);
        Assert.Equal(0, touch.FingerId);
        Assert.Equal(touch.Phase is TouchPhase.Began or TouchPhase.Moved, frame.Fire1);
        return $"{touch.Phase.ToString()[0]}{touch.Position.X}";
    }
}
