namespace Velmorath.Engine;

/// <summary>
/// Input a test or the headless host writes by hand: fingers pressed, moved and released at screen
/// points, the "Fire1" button, the pointer and keys. Each change shows in the next sample with the phases
/// a touch screen reports: Began on the first frame, then Moved or Stationary, then Ended once. A key
/// pressed shows as pressed in the next sample, even when it was released again before it.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<Finger> _fingers = new(4);
    private readonly KeyPresses _keys = new();

    /// <summary>Screen size in pixels reported with every sample.</summary>
    public Vec2 ScreenSize { get; set; } = new(1280, 720);

    public bool Fire1 { get; set; }

    /// <summary>Pointer position in screen pixels, y up from the bottom-left corner.</summary>
    public Vec2 Pointer { get; set; }

    /// <summary>An analogue aim held, as a pad's stick gives it.</summary>
    public Vec2 Stick { get; set; }

    /// <summary>Whether the player is on a pad.</summary>
    public bool UsingPad { get; set; }

    /// <summary>Whether the finger is pressed and not released.</summary>
    public bool IsDown(int fingerId = 0) => IndexOf(fingerId) is var i && i >= 0 && !_fingers[i].Lifted;

    /// <summary>Puts a finger down at <paramref name="point"/>; the next sample reports it as Began.</summary>
    public void Press(Vec2 point, int fingerId = 0)
    {
        var i = IndexOf(fingerId);
        if (i >= 0)
        {
            throw new InvalidOperationException(_fingers[i].Lifted
                ? $"Finger {fingerId} was released but its end has not been sampled yet; run a frame first."
                : $"Finger {fingerId} is already down.");
        }
        _fingers.Add(new Finger { Id = fingerId, Position = point });
    }

    /// <summary>Moves a finger that is down; the next sample reports it as Moved (after its Began).</summary>
    public void Move(Vec2 point, int fingerId = 0)
    {
        var i = Live(fingerId);
        var f = _fingers[i];
        if (f.Position == point) return;
        f.Position = point;
        f.Moved = true;
        _fingers[i] = f;
    }

    /// <summary>Lifts a finger; a later sample reports it as Ended once, after its Began if that has not been seen yet.</summary>
    public void Release(int fingerId = 0)
    {
        var i = Live(fingerId);
        var f = _fingers[i];
        f.Lifted = true;
        _fingers[i] = f;
    }

    /// <summary>Puts a key down; the next sample reports it pressed, and later ones held until it is released.</summary>
    public void PressKey(Key key)
    {
        if (!_keys.Down(key)) throw new InvalidOperationException($"The key {key} is already down.");
    }

    /// <summary>Lets a key up; a press not sampled yet is still reported once.</summary>
    public void ReleaseKey(Key key)
    {
        if (!_keys.Up(key)) throw new InvalidOperationException($"The key {key} is not down.");
    }

    public void Sample(InputFrame frame)
    {
        frame.ScreenSize = ScreenSize;
        frame.Fire1 = Fire1;
        frame.Pointer = Pointer;
        frame.Stick = Stick;
        frame.UsingPad = UsingPad;
        _keys.Sample(frame);
        var w = 0;
        for (var r = 0; r < _fingers.Count; r++)
        {
            var f = _fingers[r];
            TouchPhase phase;
            if (!f.Reported) phase = TouchPhase.Began;
            else if (f.Lifted) phase = TouchPhase.Ended;
            else phase = f.Moved ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.Touches.Add(new Touch(f.Id, f.Position, phase));
            if (phase == TouchPhase.Ended) continue;
            f.Reported = true;
            f.Moved = false;
            _fingers[w++] = f;
        }
        _fingers.RemoveRange(w, _fingers.Count - w);
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < _fingers.Count; i++)
            if (_fingers[i].Id == fingerId) return i;
        return -1;
    }

    private int Live(int fingerId)
    {
        var i = IndexOf(fingerId);
        if (i < 0 || _fingers[i].Lifted) throw new InvalidOperationException($"Finger {fingerId} is not down.");
        return i;
    }

    private struct Finger
    {
        public int Id;
        public Vec2 Position;
        public bool Reported;
        public bool Moved;
        public bool Lifted;
    }
}
