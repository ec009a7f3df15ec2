namespace Velmorath.Engine;

/// <summary>The input sampled at the start of this frame: touches, the "Fire1" button and the pointer.</summary>
public sealed class Input
{
    private readonly IInputSource? _source;
    private readonly InputFrame _frame = new();
    private bool _fire1Before;

    internal Input(IInputSource? source) => _source = source;

    public int TouchCount => _frame.Touches.Count;

    public Touch GetTouch(int index) => _frame.Touches[index];

    public Vec2 PointerPosition => _frame.Pointer;

    public Vec2 ScreenSize => _frame.ScreenSize;

    /// <summary>Whether a named button is held; the only button is "Fire1".</summary>
    public bool GetButton(string name) => name == "Fire1" && _frame.Fire1;

    /// <summary>Whether a named button went down this frame.</summary>
    public bool GetButtonDown(string name) => name == "Fire1" && _frame.Fire1 && !_fire1Before;

    internal void Sample()
    {
        _fire1Before = _frame.Fire1;
        var size = _frame.ScreenSize;
        var pointer = _frame.Pointer;
        _frame.Clear();
        _frame.ScreenSize = size;
        _frame.Pointer = pointer;
        _source?.Sample(_frame);
    }
}
