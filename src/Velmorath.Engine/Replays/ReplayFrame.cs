namespace Velmorath.Engine;

/// <summary>One recorded frame: the real seconds it ran for and the input it sampled. A value, so a long recording costs a list, not an object a frame.</summary>
public readonly record struct ReplayFrame(float Delta, IReadOnlyList<Touch> Touches, bool Fire1, Vec2 Pointer, Vec2 ScreenSize, ulong KeysHeld, ulong KeysPressed)
{
    /// <summary>The frame that ran for <paramref name="delta"/> seconds and sampled <paramref name="input"/>.</summary>
    public static ReplayFrame Of(float delta, InputFrame input) =>
        new(delta, input.Touches.ToArray(), input.Fire1, input.Pointer, input.ScreenSize, input.KeysHeld, input.KeysPressed);

    /// <summary>Writes this frame's input into <paramref name="frame"/>, as a device would.</summary>
    public void WriteTo(InputFrame frame)
    {
        frame.Touches.Clear();
        frame.Touches.AddRange(Touches);
        frame.Fire1 = Fire1;
        frame.Pointer = Pointer;
        frame.ScreenSize = ScreenSize;
        frame.SetKeys(KeysHeld, KeysPressed);
    }
}
