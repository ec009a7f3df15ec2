/*
 * Checks how pad states become an InputFrame's held and pressed keys, stick and pad-in-use flag.
 * xUnit makes a new instance of the class for each test case, so each case starts with its own
 * scripted pad, bindings and PadInput. A test builds a state with Pad and hands it to Frame, which
 * samples it once. PadInput remembers what it saw in the previous sample, so the order of the
 * Frame calls within a test matters.
 */
using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using XnaVector = Microsoft.Xna.Framework.Vector2;

namespace Velmorath.Desktop.Tests.Input;

public class PadInputTests
{
    private readonly ScriptedPad _pad = new();
    private readonly KeyBindings _bindings = new(new MemoryStoredSettings());
    private readonly PadInput _input;

    /// <summary>
    /// The bindings go in through a delegate, and one test rebinds a control after this point, so a
    /// change must reach a PadInput that already exists.
    /// </summary>
    public PadInputTests() => _input = new PadInput(_pad, () => _bindings);

    /// <summary>A pad with the buttons down, the triggers pulled as far as given and the left stick at <paramref name="stick"/>.</summary>
    private static GamePadState Pad(Buttons[] buttons, float leftTrigger = 0f, float rightTrigger = 0f, XnaVector stick = default) =>
        new(stick, XnaVector.Zero, leftTrigger, rightTrigger, buttons);

    /// <summary>
    /// Stands for one frame: the state has to be set before Sample reads the pad. Each call fills a
    /// new InputFrame, so a test can compare several frames afterwards.
    /// </summary>
    private InputFrame Frame(GamePadState state, bool keyPressed = false)
    {
        _pad.Now = state;
        var frame = new InputFrame();
        _input.Sample(frame, keyPressed);
        return frame;
    }

    /// <summary>
    /// Each row uses one control alone, because the theory also counts the keys held. B and Start
    /// share Escape.
    /// </summary>
    public static TheoryData<Buttons[], float, float, Key> Map => new()
    {
        // buttons down, left and right trigger, the key they press
        { [], 0f, 1f, Key.F },
        { [Buttons.LeftShoulder], 0f, 0f, Key.Alpha1 },
        { [Buttons.RightShoulder], 0f, 0f, Key.Alpha2 },
        { [Buttons.X], 0f, 0f, Key.Alpha3 },
        { [Buttons.Y], 0f, 0f, Key.Alpha4 },
        { [], 1f, 0f, Key.Q },
        { [Buttons.Back], 0f, 0f, Key.E },
        { [Buttons.RightStick], 0f, 0f, Key.Space },
        { [Buttons.A], 0f, 0f, Key.Enter },
        { [Buttons.B], 0f, 0f, Key.Escape },
        { [Buttons.Start], 0f, 0f, Key.Escape },
        { [Buttons.DPadUp], 0f, 0f, Key.UpArrow },
        { [Buttons.DPadDown], 0f, 0f, Key.DownArrow },
        { [Buttons.DPadLeft], 0f, 0f, Key.LeftArrow },
        { [Buttons.DPadRight], 0f, 0f, Key.RightArrow },
    };

    [Theory]
    [MemberData(nameof(Map))]
    public void A_button_presses_its_key_on_the_frame_it_goes_down_and_holds_it_while_held(Buttons[] buttons, float left, float right, Key key)
    {
        var down = Frame(Pad(buttons, left, right));
        var held = Frame(Pad(buttons, left, right));
        var up = Frame(Pad([]));

        Assert.Equal((true, true), (down.WasKeyPressed(key), down.IsKeyHeld(key)));
        Assert.Equal((false, true), (held.WasKeyPressed(key), held.IsKeyHeld(key)));
        Assert.False(up.IsKeyHeld(key));
        // KeysHeld is a bit mask, so one set bit means the control pressed its own key and no
        // second one.
        Assert.Equal(1, System.Numerics.BitOperations.PopCount(down.KeysHeld));
    }

    [Fact]
    public void A_trigger_pulled_less_than_half_way_presses_nothing()
    {
        Assert.Equal(0UL, Frame(Pad([], 0.3f, 0.3f)).KeysHeld);
    }

    [Fact]
    public void The_left_stick_is_the_frames_aim()
    {
        Assert.Equal(new Vec2(0.5f, -0.25f), Frame(Pad([], stick: new XnaVector(0.5f, -0.25f))).Stick);
    }

    [Fact]
    public void A_control_given_another_key_is_pressed_by_its_button_through_that_key()
    {
        // By default the left trigger presses Q, as in Map; after this it must press Z and leave Q
        // up.
        _bindings.Bind(ControlAction.HumanAid, Key.Z);

        var frame = Frame(Pad([], leftTrigger: 1f));

        Assert.Equal((true, false), (frame.WasKeyPressed(Key.Z), frame.IsKeyHeld(Key.Q)));
    }

    [Fact]
    public void The_pad_is_in_use_from_its_first_press_until_a_key_is_pressed()
    {
        var fresh = Frame(Pad([]));
        var pressed = Frame(Pad([Buttons.A]));
        var idle = Frame(Pad([]));
        var aimed = Frame(Pad([], stick: new XnaVector(0f, 1f)));
        // A button still held is no new use of the pad: the key wins.
        Frame(Pad([Buttons.A]));
        var keyed = Frame(Pad([Buttons.A]), keyPressed: true);

        // The idle frame has no button down and still reads true, so the flag is kept between
        // samples and not worked out from the current buttons.
        Assert.Equal((false, true, true, true, false), (fresh.UsingPad, pressed.UsingPad, idle.UsingPad, aimed.UsingPad, keyed.UsingPad));
    }
}
