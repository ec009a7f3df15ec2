namespace Velmorath.Content;

/// <summary>
/// A plucked string by the classic delay-line method: a burst of noise circulates through a delay one
/// period long and an averaging filter, which turns it into a decaying, mellowing tone.
/// </summary>
internal static class PluckedString
{
    private const int HistorySize = 1024;

    /// <param name="ring">Seconds until the note has faded by 60 dB.</param>
    /// <param name="brightness">0..1: a soft finger to a hard plectrum.</param>
    public static Tape Render(float frequency, float seconds, float ring, float brightness, Noise noise)
    {
        var tape = new Tape(seconds);
        var period = Tape.Rate / frequency;
        // The averaging filter delays half a sample; the delay line makes up the rest of the period.
        var delay = period - 0.5f;
        var whole = (int)delay;
        var fraction = delay - whole;
        var loss = MathF.Pow(10f, -3f / (ring * frequency));
        var pluck = new OnePoleLowPass(600f + brightness * 9000f);
        var history = new float[HistorySize];
        var excitation = (int)period;
        for (var i = 0; i < tape.Length; i++)
        {
            var input = i < excitation ? pluck.Process(noise.Next()) : 0f;
            var a = Read(history, i - whole);
            var b = Read(history, i - whole - 1);
            var c = Read(history, i - whole - 2);
            // Linear interpolation gives the fractional part of the period, so notes stay in tune.
            var now = a + fraction * (b - a);
            var before = b + fraction * (c - b);
            var y = input + loss * 0.5f * (now + before);
            history[i & (HistorySize - 1)] = y;
            tape.Samples[i] = y;
        }
        tape.FadeIn(0.002f);
        tape.FadeOut(0.02f);
        return tape;
    }

    private static float Read(float[] history, int index) => index < 0 ? 0f : history[index & (HistorySize - 1)];
}
