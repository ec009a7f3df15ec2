/*
 * Checks the way from a window key to the game's input: DesktopKeys.ToEngine translates single
 * keys, and KeyboardKeys gathers the ups and downs recorded between frames and writes them into an
 * InputFrame when sampled. The scripted cases keep one KeyboardKeys for a whole script, because
 * what a frame reports depends on the keys still held from earlier ones.
 */
using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Input;

public class DesktopKeysTests
{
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
    [InlineData(Keys.D5, Key.Alpha5)]
    [InlineData(Keys.NumPad0, Key.Alpha0)]
    [InlineData(Keys.D9, Key.Alpha9)]
    [InlineData(Keys.W, Key.W)]
    [InlineData(Keys.A, Key.A)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.LeftControl, Key.LeftControl)]
    [InlineData(Keys.RightAlt, Key.RightAlt)]
    [InlineData(Keys.Home, Key.Home)]
    [InlineData(Keys.End, Key.End)]
    [InlineData(Keys.OemPlus, Key.Plus)]
    [InlineData(Keys.Subtract, Key.Minus)]
    [InlineData(Keys.F4, Key.Other)]
    [InlineData(Keys.CapsLock, Key.Other)]
    public void Each_window_key_maps_to_its_engine_key_and_any_other_to_Other(Keys key, Key expected) =>
        Assert.Equal(expected, DesktopKeys.ToEngine(key));

    [Fact]
    public void Every_engine_key_has_a_window_key()
    {
        // Sets are compared in both directions, so an engine key added without a window key
        // leading to it fails here; Other must be reached too.
        var mapped = Enum.GetValues<Keys>().Select(DesktopKeys.ToEngine).ToHashSet();
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), mapped);
    }

    [Theory]
    [InlineData(Keys.F4)]
    [InlineData(Keys.CapsLock)]
    [InlineData(Keys.PrintScreen)]
    [InlineData(Keys.OemTilde)]
    [InlineData(Keys.Y)]
    public void Whatever_key_goes_down_reaches_the_game_as_a_key_pressed(Keys key)
    {
        var keys = new KeyboardKeys();
        keys.Record(key, down: true);
        var frame = new InputFrame();

        keys.Sample(frame);

        // The pressed keys are a bit mask, so nonzero means at least one press arrived. F4 and
        // CapsLock, which map to Other, must still set a bit.
        Assert.NotEqual(0UL, frame.KeysPressed);
    }

    /// <summary>
    /// In the scripts, c stands for Clear, which drops a held key without an up: "d|c||" reads
    /// pressed, up, up. In "adb|dd|u|" Alt comes up while Enter stays down, and the repeats that
    /// follow still make no press.
    /// </summary>
    public static TheoryData<string, string> KeyScripts => new()
    {
        // d = the window reports Enter down (again while held: the platform's repeat), u = up, | = a frame.
        { "d|ddd||u|", "pressed held held up" },
        { "du|", "pressed" },
        { "du|d|", "pressed pressed" },
        { "d|c||", "pressed up up" },
        // a = Alt goes down, b = Alt comes up: with Alt held, Enter is the full-screen key and no Enter at all.
        { "ad|u|", "full screen up" },
        { "adb|dd|u|", "full screen up up" },
        { "adu|bd|", "full screen pressed" },
    };

    [Theory]
    [MemberData(nameof(KeyScripts))]
    public void A_key_tapped_between_frames_is_pressed_once_repeats_are_no_presses_and_Alt_makes_Enter_no_Enter(string script, string expected)
    {
        var keys = new KeyboardKeys();
        var seen = new List<string>();
        foreach (var step in script)
        {
            switch (step)
            {
                case 'd': keys.Record(Keys.Enter, down: true); break;
                case 'u': keys.Record(Keys.Enter, down: false); break;
                case 'c': keys.Clear(); break;
                case 'a': keys.Record(Keys.LeftAlt, down: true); break;
                case 'b': keys.Record(Keys.LeftAlt, down: false); break;
                default:
                    // Each sample fills a new frame, so a press seen here comes from this sample
                    // and is not left over from the last one.
                    var frame = new InputFrame();
                    keys.Sample(frame);
                    // Full screen arrives as a press of F11 and is looked for first. Pressed is
                    // asked before held so that the first frame of a key that stays down reads as
                    // pressed; a tap such as "du|" also reads as pressed, though the key is
                    // already up.
                    seen.Add(frame.WasKeyPressed(Key.F11) ? "full screen" : frame.WasKeyPressed(Key.Enter) ? "pressed" : frame.IsKeyHeld(Key.Enter) ? "held" : "up");
                    break;
            }
        }

        // One word is added per frame, so a missing or surplus press shows at its exact frame.
        Assert.Equal(expected, string.Join(" ", seen));
    }
}
