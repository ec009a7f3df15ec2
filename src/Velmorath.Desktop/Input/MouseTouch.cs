using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The mouse's left button as "Fire1" and as touch 0: Began on the press, Moved while held, Ended on release.</summary>
internal sealed class MouseTouch
{
    private bool _wasDown;

    /// <param name="asTouch">False while a touch screen reports fingers: the platform mirrors a finger as mouse presses.</param>
    public void Sample(bool down, Vec2 position, InputFrame frame, bool asTouch = true)
    {
        frame.Pointer = position;
        frame.Fire1 = down;
        if (asTouch)
        {
            if (down) frame.Touches.Add(new Touch(0, position, _wasDown ? TouchPhase.Moved : TouchPhase.Began));
            else if (_wasDown) frame.Touches.Add(new Touch(0, position, TouchPhase.Ended));
        }
        _wasDown = down;
    }
}
