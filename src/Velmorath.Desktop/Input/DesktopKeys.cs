using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The window's keys as the engine's: the number row and the keypad give the same digits.</summary>
internal static class DesktopKeys
{
    public static Key? ToEngine(Keys key) => key switch
    {
        Keys.D1 or Keys.NumPad1 => Key.Alpha1,
        Keys.D2 or Keys.NumPad2 => Key.Alpha2,
        Keys.D3 or Keys.NumPad3 => Key.Alpha3,
        Keys.D4 or Keys.NumPad4 => Key.Alpha4,
        Keys.Q => Key.Q,
        Keys.E => Key.E,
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
        _ => null,
    };
}
