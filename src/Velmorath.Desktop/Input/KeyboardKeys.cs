using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The keys as the window reports them going down and up, so a key tapped between two frames is still
/// pressed on the next one. The platform repeats a held key's down; only the first counts as a press.
/// </summary>
internal sealed class KeyboardKeys
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();

    public void Record(Keys key, bool down)
    {
        if (DesktopKeys.ToEngine(key) is not { } k) return;
        if (!down) _held.Remove(k);
        else if (_held.Add(k)) _pressed.Add(k);
    }

    /// <summary>Lets every key up and forgets presses not yet sampled: keys pressed in another window are not the game's.</summary>
    public void Clear()
    {
        _held.Clear();
        _pressed.Clear();
    }

    public void Sample(InputFrame frame)
    {
        foreach (var key in _held) frame.HoldKey(key);
        foreach (var key in _pressed) frame.PressKey(key);
        _pressed.Clear();
    }
}
