namespace Velmorath.Engine;

/// <summary>
/// One recorded frame: the real seconds it ran for, the input it sampled and what the advertisements did in it
/// (<paramref name="Ads"/>, null when nothing). A value, so a long recording costs a list, not an object a frame.
/// </summary>
public readonly record struct ReplayFrame(float Delta, IReadOnlyList<Touch> Touches, bool Fire1, Vec2 Pointer, Vec2 ScreenSize, ulong KeysHeld, ulong KeysPressed, ReplayAds? Ads = null)
{
    /// <summary>The frame that ran for <paramref name="delta"/> seconds, sampled <paramref name="input"/> and heard <paramref name="ads"/> of the advertisements.</summary>
    public static ReplayFrame Of(float delta, InputFrame input, ReplayAds? ads = null) =>
        new(delta, input.Touches.ToArray(), input.Fire1, input.Pointer, input.ScreenSize, input.KeysHeld, input.KeysPressed, ads);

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
