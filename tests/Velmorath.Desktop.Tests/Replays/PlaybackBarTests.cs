/*
 * Drives the playback bar with made-up key presses and touches and reads the outcome from its
 * playback control. Each test starts from a fresh bar over a 300-frame replay, already advanced to
 * frame 60, so the expected frames are counted from there. Input goes straight to the bar's
 * handler, whose result tells whether the player asked to go back.
 */
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop.Tests.Replays;

/// <summary>The control bar over a playback: what each key and button does to it.</summary>
public sealed class PlaybackBarTests
{
    private static readonly Vec2 View = new(1280, 720);

    /// <summary>Ten seconds of a border battle in which nobody touches anything, at 1/30 s a frame.</summary>
    private static PlaybackBar Playing()
    {
        // 300 frames of 1/30 s make the ten seconds; seek positions in the tests follow from this,
        // 30 frames to a second.
        var frames = Enumerable.Repeat(new ReplayFrame(1f / 30f, [], false, Vec2.Zero, View, 0, 0), 300).ToArray();
        var replay = new Replay(ReplayBuild.Id, 3, "BorderLevel", 2, true, ClockReading.Start, false, [], frames);
        var input = new SwitchedInput(new ScriptedInputSource());
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input });
        SceneCatalog.Register(rt, ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName)));
        var control = new PlaybackControl(rt, replay, input);
        control.Begin();
        // Sixty steps of 1/30 s at normal speed play two seconds, which leaves the playback at
        // frame 60.
        for (var i = 0; i < 60; i++) control.Advance(1f / 30f);
        return new PlaybackBar(control);
    }

    /// <summary>
    /// The arrows move by 150 frames, five seconds: right from 60 gives 210, while left would give
    /// -90 and stops at 0. A seek forward leaves the frame at 60 with a target still to be reached;
    /// a seek back to the start shows frame 0 at once with no target left. Speeds stay between 0.25
    /// and 8, so a further press at either end changes nothing.
    /// </summary>
    public static TheoryData<string, Key[], string> Keys => new()
    {
        // what is pressed, and after it whether the playback is paused, its speed, its frame and the frame a seek runs to
        { "nothing", [], "playing 1 60 -" },
        { "Space", [Key.Space], "paused 1 60 -" },
        { "Space twice", [Key.Space, Key.Space], "playing 1 60 -" },
        { "1", [Key.Alpha1], "playing 0.5 60 -" },
        { "3", [Key.Alpha3], "playing 2 60 -" },
        { "4", [Key.Alpha4], "playing 4 60 -" },
        { "4 then +", [Key.Alpha4, Key.Plus], "playing 8 60 -" },
        { "+ at 8", [Key.Alpha4, Key.Plus, Key.Plus], "playing 8 60 -" },
        { "1 then -", [Key.Alpha1, Key.Minus], "playing 0.25 60 -" },
        { "- at a quarter", [Key.Alpha1, Key.Minus, Key.Minus], "playing 0.25 60 -" },
        { "right arrow", [Key.RightArrow], "playing 1 60 210" },
        { "left arrow", [Key.LeftArrow], "playing 1 0 -" },
        { "End", [Key.End], "playing 1 60 300" },
        { "Home", [Key.Home], "playing 1 0 -" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_of_the_bar_pauses_chooses_a_speed_or_seeks(string what, Key[] keys, string expected)
    {
        var bar = Playing();

        foreach (var key in keys) Assert.False(bar.Handle(Press(key)), $"{what}: the bar went back.");

        var c = bar.Control;
        Assert.Equal(expected, $"{(c.Paused ? "paused" : "playing")} {c.Speed} {c.Frame} {c.SeekTarget?.ToString() ?? "-"}");
    }

    [Fact]
    public void The_mouse_presses_the_bars_buttons_the_slider_seeks_where_it_is_let_go_and_Back_or_Esc_go_back()
    {
        var bar = Playing();
        var layout = PlaybackBarLayout.For(View);

        bar.Handle(Touch(layout.Pause.Center, TouchPhase.Ended));
        bar.Handle(Touch(layout.Speeds[3].Center, TouchPhase.Ended));
        Assert.Equal((true, 4f), (bar.Control.Paused, bar.Control.Speed));

        // The slider spans the whole replay, so three quarters of its width stands for 7.5 of the
        // ten seconds, which is frame 225.
        var quarter = new Vec2(layout.Slider.X + layout.Slider.Width / 4f, layout.Slider.Center.Y);
        var threeQuarters = quarter with { X = layout.Slider.X + layout.Slider.Width * 0.75f };
        bar.Handle(Touch(quarter, TouchPhase.Began));
        bar.Handle(Touch(threeQuarters, TouchPhase.Moved));
        Assert.Equal(7.5, bar.Held!.Value, 3);
        // While the slider is dragged only the held time follows the touch; the seek is set when
        // the touch ends, and the held time is then cleared.
        Assert.Null(bar.Control.SeekTarget);
        bar.Handle(Touch(threeQuarters, TouchPhase.Ended));
        Assert.Equal((225, (double?)null), (bar.Control.SeekTarget, bar.Held));

        Assert.True(bar.Handle(Touch(layout.Back.Center, TouchPhase.Ended)));
        Assert.True(bar.Handle(Press(Key.Escape)));
    }

    private static InputFrame Press(Key key)
    {
        var frame = new InputFrame { ScreenSize = View };
        frame.PressKey(key);
        return frame;
    }

    /// <summary>A touch at a point of the view measured from the top, as the input has it (from the bottom).</summary>
    private static InputFrame Touch(Vec2 fromTop, TouchPhase phase)
    {
        // Layout points count down from the top, touches up from the bottom: a point 700 below the
        // top of the 720-high view becomes a touch at 20.
        var frame = new InputFrame { ScreenSize = View };
        frame.Touches.Add(new Touch(0, fromTop with { Y = View.Y - fromTop.Y }, phase));
        return frame;
    }
}
