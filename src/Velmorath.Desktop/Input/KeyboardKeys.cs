using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The keys as the window reports them going down and up, so a key tapped between two frames is still
/// pressed on the next one. The platform repeats a held key's down; only the first counts as a press.
/// Alt+Enter is the desktop's full-screen chord: it reaches the game as the window's F11, never as an Enter
/// that would press the highlighted button.
/// </summary>
internal sealed class KeyboardKeys
{
    private readonly KeyPresses _keys = new();
    private bool _enterSwitchesScreen;

    public void Record(Keys key, bool down)
    {
        var k = DesktopKeys.ToEngine(key);
        if (k == Key.Enter)
        {
            if (down && !_keys.IsDown(Key.Enter) && (_keys.IsDown(Key.LeftAlt) || _keys.IsDown(Key.RightAlt))) _enterSwitchesScreen = true;
            if (_enterSwitchesScreen) k = Key.F11;
            if (!down) _enterSwitchesScreen = false;
        }
        // A repeat of a held key's down is no new press.
        if (down) _keys.Down(k);
        else _keys.Up(k);
    }

    /// <summary>Lets every key up and forgets presses not yet sampled: keys pressed in another window are not the game's.</summary>
    public void Clear()
    {
        _keys.Clear();
        _enterSwitchesScreen = false;
    }

    public void Sample(InputFrame frame) => _keys.Sample(frame);
}
