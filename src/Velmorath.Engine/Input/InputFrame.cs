namespace Velmorath.Engine;

/// <summary>One frame's sample of the input devices.</summary>
public sealed class InputFrame
{
    private ulong _keysHeld;
    private ulong _keysPressed;

    public List<Touch> Touches { get; } = new(4);

    /// <summary>The "Fire1" button (the mouse's left button) is held.</summary>
    public bool Fire1 { get; set; }

    /// <summary>Pointer position in screen pixels, y up from the bottom-left corner.</summary>
    public Vec2 Pointer { get; set; }

    /// <summary>Screen size in pixels, for converting to and from the world.</summary>
    public Vec2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>An analogue aim held this frame (a pad's stick), each axis -1..1, y up; zero when none.</summary>
    public Vec2 Stick { get; set; }

    /// <summary>The player last used a pad rather than the keyboard, so hints name the pad's buttons.</summary>
    public bool UsingPad { get; set; }

    /// <summary>The key is down this frame.</summary>
    public void HoldKey(Key key) => _keysHeld |= Bit(key);

    /// <summary>The key went down since the last sample; it counts as down this frame even if it has already come up.</summary>
    public void PressKey(Key key)
    {
        _keysHeld |= Bit(key);
        _keysPressed |= Bit(key);
    }

    public bool IsKeyHeld(Key key) => (_keysHeld & Bit(key)) != 0;

    public bool WasKeyPressed(Key key) => (_keysPressed & Bit(key)) != 0;

    /// <summary>The keys down this frame, one bit per <see cref="Key"/>.</summary>
    public ulong KeysHeld => _keysHeld;

    /// <summary>The keys that went down since the last sample, one bit per <see cref="Key"/>.</summary>
    public ulong KeysPressed => _keysPressed;

    /// <summary>Sets every key at once, as <see cref="KeysHeld"/> and <see cref="KeysPressed"/> give them.</summary>
    public void SetKeys(ulong held, ulong pressed)
    {
        _keysHeld = held;
        _keysPressed = pressed;
    }

    internal static ulong Bit(Key key) => 1UL << (int)key;

    /// <summary>Empties the frame of touches, the button and keys; for a source that samples another into a frame of its own.</summary>
    public void Clear()
    {
        Touches.Clear();
        Fire1 = false;
        Stick = Vec2.Zero;
        UsingPad = false;
        _keysHeld = 0;
        _keysPressed = 0;
    }
}
