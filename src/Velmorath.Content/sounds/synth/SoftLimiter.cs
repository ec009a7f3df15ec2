namespace Velmorath.Content;

/// <summary>
/// The last step of every sound: peaks above a knee are rounded off smoothly (so a loud transient does
/// not force the whole sound quiet), then the sound is set to its peak level. Nothing leaves -1..1.
/// </summary>
internal static class SoftLimiter
{
    private const float Knee = 0.6f;

    /// <param name="peakDecibels">The level of the loudest sample, in dB below full scale (e.g. -3).</param>
    /// <param name="drive">How far above the knee the loudest sample is pushed before rounding: more is denser.</param>
    public static void Finish(Tape tape, float peakDecibels, float drive = 1.3f)
    {
        var s = tape.Samples;
        var peak = Peak(s);
        if (peak == 0f) return;
        var gain = drive / peak;
        for (var i = 0; i < s.Length; i++) s[i] = Round(s[i] * gain);
        var target = MathF.Pow(10f, peakDecibels / 20f) / Peak(s);
        for (var i = 0; i < s.Length; i++) s[i] *= target;
    }

    private static float Round(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var rounded = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(rounded, x);
    }

    private static float Peak(float[] s)
    {
        var peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }
}
