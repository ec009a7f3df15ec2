using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The window's keys as the engine's: the number row and the keypad give the same digits, letters their
/// own names, and a key the engine has no name for is <see cref="Key.Other"/>, so it still counts as pressed.
/// </summary>
internal static class DesktopKeys
{
    public static Key ToEngine(Keys key) => key switch
    {
        >= Keys.D0 and <= Keys.D9 => Digit(key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Digit(key - Keys.NumPad0),
        >= Keys.A and <= Keys.Z when Enum.TryParse<Key>(key.ToString(), out var letter) => letter,
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        Keys.Escape => Key.Escape,
        Keys.Tab => Key.Tab,
        Keys.Left => Key.LeftArrow,
        Keys.Right => Key.RightArrow,
        Keys.Up => Key.UpArrow,
        Keys.Down => Key.DownArrow,
        Keys.F3 => Key.F3,
        Keys.F11 => Key.F11,
        Keys.Pause => Key.Pause,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        Keys.Back => Key.Backspace,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.OemPlus or Keys.Add => Key.Plus,
        Keys.OemMinus or Keys.Subtract => Key.Minus,
        _ => Key.Other,
    };

    private static Key Digit(int digit) => digit switch
    {
        0 => Key.Alpha0,
        <= 4 => Key.Alpha1 + (digit - 1),
        _ => Key.Alpha5 + (digit - 5),
    };
}
