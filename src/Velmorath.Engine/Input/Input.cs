namespace Velmorath.Engine;

/// <summary>The input sampled at the start of this frame: touches, the "Fire1" button, the pointer and the keys.</summary>
public sealed class Input
{
    private readonly IInputSource? _source;
    private readonly InputFrame _frame = new();
    private bool _fire1Before;
    private ulong _keysTaken;

    internal Input(IInputSource? source) => _source = source;

    public int TouchCount => _frame.Touches.Count;

    public Touch GetTouch(int index) => _frame.Touches[index];

    public Vec2 PointerPosition => _frame.Pointer;

    public Vec2 ScreenSize => _frame.ScreenSize;

    /// <summary>Whether the player last used a pad rather than the keyboard.</summary>
    public bool UsingPad => _frame.UsingPad;

    /// <summary>Whether a named button is held; the only button is "Fire1".</summary>
    public bool GetButton(string name) => name == "Fire1" && _frame.Fire1;

    /// <summary>Whether a named button went down this frame.</summary>
    public bool GetButtonDown(string name) => name == "Fire1" && _frame.Fire1 && !_fire1Before;

    /// <summary>Whether the key is down this frame.</summary>
    public bool GetKey(Key key) => _frame.IsKeyHeld(key);

    /// <summary>Whether the key went down this frame and nobody has taken that press with <see cref="ConsumeKeyDown"/>.</summary>
    public bool GetKeyDown(Key key) => _frame.WasKeyPressed(key) && (_keysTaken & InputFrame.Bit(key)) == 0;

    /// <summary>
    /// Takes this frame's press of the key: true for the first caller only, and <see cref="GetKeyDown"/>
    /// is false afterwards. For a key that several parts may answer, the first to take it wins (the
    /// program, which asks after the frame, only gets what the game left).
    /// </summary>
    public bool ConsumeKeyDown(Key key)
    {
        if (!GetKeyDown(key)) return false;
        _keysTaken |= InputFrame.Bit(key);
        return true;
    }

    /// <summary>This frame's sample as a recorder keeps it: the frame ran for <paramref name="delta"/> seconds and heard <paramref name="ads"/>.</summary>
    public ReplayFrame Record(float delta, ReplayAds? ads) => ReplayFrame.Of(delta, _frame, ads);

    internal void Sample()
    {
        _fire1Before = _frame.Fire1;
        _keysTaken = 0;
        var size = _frame.ScreenSize;
        var pointer = _frame.Pointer;
        _frame.Clear();
        _frame.ScreenSize = size;
        _frame.Pointer = pointer;
        _source?.Sample(_frame);
    }
}
