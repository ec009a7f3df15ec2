namespace Velmorath.Engine;

/// <summary>One frame's sample of the input devices.</summary>
public sealed class InputFrame
{
    public List<Touch> Touches { get; } = new(4);

    /// <summary>The "Fire1" button (the mouse's left button) is held.</summary>
    public bool Fire1 { get; set; }

    /// <summary>Pointer position in screen pixels, y up from the bottom-left corner.</summary>
    public Vec2 Pointer { get; set; }

    /// <summary>Screen size in pixels, for converting to and from the world.</summary>
    public Vec2 ScreenSize { get; set; } = new(1280, 720);

    internal void Clear()
    {
        Touches.Clear();
        Fire1 = false;
    }
}
