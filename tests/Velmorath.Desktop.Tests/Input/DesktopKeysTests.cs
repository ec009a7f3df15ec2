/*
 * Covers the path from window keys to engine input: the fixed mapping from one key set to the
 * other, then the recorder that turns key events into per-frame state. Events are recorded as they
 * arrive and sampled once a frame, so the scripts interleave the two to pin down what a frame
 * sees.
 */
using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Input;

public class DesktopKeysTests
{
    /// <summary>
    /// Digits of the main row and the number pad share one engine key. Null means that the game
    /// does not answer the key.
    /// </summary>
    [Theory]
    [InlineData(Keys.D1, Key.Alpha1)]
    [InlineData(Keys.D2, Key.Alpha2)]
    [InlineData(Keys.D3, Key.Alpha3)]
    [InlineData(Keys.D4, Key.Alpha4)]
    [InlineData(Keys.NumPad1, Key.Alpha1)]
    [InlineData(Keys.NumPad2, Key.Alpha2)]
    [InlineData(Keys.NumPad3, Key.Alpha3)]
    [InlineData(Keys.NumPad4, Key.Alpha4)]
    [InlineData(Keys.Q, Key.Q)]
    [InlineData(Keys.E, Key.E)]
    [InlineData(Keys.Space, Key.Space)]
    [InlineData(Keys.Enter, Key.Enter)]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.Tab, Key.Tab)]
    [InlineData(Keys.Left, Key.LeftArrow)]
    [InlineData(Keys.Right, Key.RightArrow)]
    [InlineData(Keys.Up, Key.UpArrow)]
    [InlineData(Keys.Down, Key.DownArrow)]
    [InlineData(Keys.F3, Key.F3)]
    [InlineData(Keys.F11, Key.F11)]
    [InlineData(Keys.D5, null)]
    [InlineData(Keys.W, null)]
    [InlineData(Keys.F4, null)]
    public void Each_window_key_the_game_answers_maps_to_its_engine_key(Keys key, Key? expected) =>
        Assert.Equal(expected, DesktopKeys.ToEngine(key));

    [Fact]
    public void Every_engine_key_has_a_window_key()
    {
        // OfType drops the nulls of unmapped window keys, and the set merges doubles such as D1
        // and NumPad1. A new engine key without a mapping therefore fails here.
        var mapped = Enum.GetValues<Keys>().Select(DesktopKeys.ToEngine).OfType<Key>().ToHashSet();
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), mapped);
    }

    /// <summary>
    /// In "du|" the key is already up when the frame is sampled, yet the frame must report the
    /// press. In "d|c||" clearing while the key is down makes the next two frames read "up".
    /// </summary>
    public static TheoryData<string, string> KeyScripts => new()
    {
        // d = the window reports Enter down (again while held: the platform's repeat), u = up, | = a frame.
        { "d|ddd||u|", "pressed held held up" },
        { "du|", "pressed" },
        { "du|d|", "pressed pressed" },
        { "d|c||", "pressed up up" },
    };

    [Theory]
    [MemberData(nameof(KeyScripts))]
    public void A_key_tapped_between_frames_is_pressed_once_and_repeats_are_no_presses(string script, string expected)
    {
        // One recorder lives through the whole script, because telling a new press from a held key
        // needs memory between frames.
        var keys = new KeyboardKeys();
        var seen = new List<string>();
        foreach (var step in script)
        {
            switch (step)
            {
                case 'd': keys.Record(Keys.Enter, down: true); break;
                case 'u': keys.Record(Keys.Enter, down: false); break;
                case 'c': keys.Clear(); break;
                default:
                    // A fresh frame for each sample keeps an earlier frame's keys from showing in
                    // this one.
                    var frame = new InputFrame();
                    keys.Sample(frame);
                    // Pressed is asked before held, so a frame in which both are true reads as
                    // "pressed".
                    seen.Add(frame.WasKeyPressed(Key.Enter) ? "pressed" : frame.IsKeyHeld(Key.Enter) ? "held" : "up");
                    break;
            }
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }
}
