/*
 * Checks how scripted key presses appear to a game that polls once per frame. The tests change
 * keys on a ScriptedInputSource, tick the runtime that reads from it, and then ask the runtime's
 * input for the state. Changes made between two ticks are seen together on the next one, so where
 * the tick stands in a sequence decides the outcome.
 */
namespace Velmorath.Engine.Tests.Inputs;

public class KeyInputTests
{
    /// <summary>
    /// Returns both ends of one connection: the source to script and the runtime that polls it.
    /// </summary>
    private static (ScriptedInputSource Source, Runtime Runtime) World()
    {
        var source = new ScriptedInputSource();
        return (source, new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = source }));
    }

    /// <summary>
    /// Folds the two queries into one word. Down without held is a contradiction and gets its own
    /// text, so a failure shows it plainly.
    /// </summary>
    private static string Seen(Runtime rt, Key key) =>
        (rt.Input.GetKey(key), rt.Input.GetKeyDown(key)) switch
        {
            (true, true) => "pressed",
            (true, false) => "held",
            (false, false) => "up",
            _ => "down but not held",
        };

    /// <summary>
    /// A press and release inside one frame must still show as pressed for that frame, as in
    /// "PR||". In "PRP||R|" the two presses merge into one, followed by held.
    /// </summary>
    public static TheoryData<string, string[]> Scripts => new()
    {
        // P = press, R = release, | = one frame.
        { "P|||R|", ["pressed", "held", "held", "up"] },
        { "PR||", ["pressed", "up"] },
        { "P|R|P|R|", ["pressed", "up", "pressed", "up"] },
        { "PRP||R|", ["pressed", "held", "up"] },
        { "|||", ["up", "up", "up"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_key_is_pressed_on_the_frame_after_it_goes_down_and_held_until_it_comes_up(string script, string[] expected)
    {
        var (input, rt) = World();
        var seen = new List<string>();
        foreach (var step in script)
        {
            switch (step)
            {
                case 'P': input.PressKey(Key.Enter); break;
                case 'R': input.ReleaseKey(Key.Enter); break;
                default:
                    // Only a bar ticks and samples, so the expected list has one entry per bar:
                    // "P|||R|" has four.
                    rt.Tick(0.02f);
                    seen.Add(Seen(rt, Key.Enter));
                    break;
            }
        }

        Assert.Equal(expected, seen);
        Assert.Equal("up", Seen(rt, Key.Space));
    }

    [Fact]
    public void Keys_are_reported_each_on_its_own()
    {
        var (input, rt) = World();

        input.PressKey(Key.Q);
        rt.Tick(0.02f);
        input.PressKey(Key.E);
        rt.Tick(0.02f);

        Assert.Equal(("held", "pressed", "up"), (Seen(rt, Key.Q), Seen(rt, Key.E), Seen(rt, Key.Alpha1)));
    }

    [Fact]
    public void A_press_taken_by_one_reader_is_gone_for_the_next_until_the_next_press()
    {
        var (input, rt) = World();

        input.PressKey(Key.Escape);
        rt.Tick(0.02f);
        var first = rt.Input.ConsumeKeyDown(Key.Escape);
        // Taking the press hides it from later readers in the same frame, GetKeyDown included,
        // while GetKey still reports the key as held.
        var second = rt.Input.ConsumeKeyDown(Key.Escape);
        var stillHeld = rt.Input.GetKey(Key.Escape);
        var downAfterTaken = rt.Input.GetKeyDown(Key.Escape);
        input.ReleaseKey(Key.Escape);
        // No frame passes between release and press, so the key never reads as up, yet this must
        // count as a new press that can be taken again.
        input.PressKey(Key.Escape);
        rt.Tick(0.02f);

        Assert.Equal((true, false, true, false), (first, second, stillHeld, downAfterTaken));
        Assert.True(rt.Input.ConsumeKeyDown(Key.Escape));
    }

    [Fact]
    public void Scripting_a_key_that_is_not_in_that_state_throws()
    {
        var (input, _) = World();

        Assert.Throws<InvalidOperationException>(() => input.ReleaseKey(Key.Tab));
        input.PressKey(Key.Tab);
        // No tick lies between the two presses, so the source must check its own state at the call
        // and not wait for the runtime to poll.
        Assert.Throws<InvalidOperationException>(() => input.PressKey(Key.Tab));
    }
}
