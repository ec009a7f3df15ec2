using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The keys as the window reports them going down and up, so a key tapped between two frames is still
/// pressed on the next one. The platform repeats a held key's down; only the first counts as a press.
/// </summary>
internal sealed class KeyboardKeys
{
    private readonly KeyPresses _keys = new();

    public void Record(Keys key, bool down)
    {
        if (DesktopKeys.ToEngine(key) is not { } k) return;
        // A repeat of a held key's down is no new press.
        if (down) _keys.Down(k);
        else _keys.Up(k);
    }

    /// <summary>Lets every key up and forgets presses not yet sampled: keys pressed in another window are not the game's.</summary>
    public void Clear() => _keys.Clear();

    public void Sample(InputFrame frame) => _keys.Sample(frame);
}
