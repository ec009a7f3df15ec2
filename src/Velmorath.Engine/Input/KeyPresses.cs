namespace Velmorath.Engine;

/// <summary>
/// Keys as they go down and up between two samples: a key pressed since the last sample shows as pressed
/// in the next one, even when it has come up again before it; a key still down shows as held.
/// </summary>
public sealed class KeyPresses
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();

    /// <summary>Puts the key down; false (and nothing changes) when it is already down.</summary>
    public bool Down(Key key)
    {
        if (!_held.Add(key)) return false;
        _pressed.Add(key);
        return true;
    }

    public bool IsDown(Key key) => _held.Contains(key);

    /// <summary>Lets the key up; false when it was not down.</summary>
    public bool Up(Key key) => _held.Remove(key);

    /// <summary>Lets every key up and forgets presses not yet sampled.</summary>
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
