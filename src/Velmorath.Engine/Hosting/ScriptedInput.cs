namespace Velmorath.Engine;

/// <summary>
/// Input played by a test: one finger that is put down, moved and lifted between frames. Like the
/// program's mouse, the finger is touch 0 and also holds "Fire1" and sets the pointer.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Vec2 _screenSize;
    private Vec2 _position;
    private Vec2 _sampledPosition;
    private bool _down;
    private bool _unsampled;
    private bool _lifting;

    public ScriptedInput(Vec2 screenSize) => _screenSize = screenSize;

    /// <summary>Puts the finger down at a screen point, or moves it there if it is down already (cancelling a lift no frame has seen).</summary>
    public void Press(Vec2 screenPoint)
    {
        if (!_down)
        {
            _down = true;
            _unsampled = true;
        }
        _lifting = false;
        _position = screenPoint;
    }

    /// <summary>Lifts the finger: the next frame sees it end (after its first frame down, if it had none).</summary>
    public void Release()
    {
        if (_down) _lifting = true;
    }

    public void Sample(InputFrame frame)
    {
        frame.ScreenSize = _screenSize;
        if (!_down) return;
        TouchPhase phase;
        if (_unsampled)
        {
            _unsampled = false;
            phase = TouchPhase.Began;
        }
        else if (_lifting)
        {
            _down = _lifting = false;
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = _position == _sampledPosition ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        _sampledPosition = _position;
        frame.Touches.Add(new Touch(0, _position, phase));
        frame.Fire1 = phase != TouchPhase.Ended;
        frame.Pointer = _position;
    }
}
