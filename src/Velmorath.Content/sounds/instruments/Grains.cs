namespace Velmorath.Content;

/// <summary>
/// Many tiny ringing bits of noise scattered over a span, thinning and quietening as it goes on:
/// crumbling brick, debris, grit under a foot.
/// </summary>
internal static class Grains
{
    public static void Scatter(Tape tape, float start, float span, int count, float lowHz, float highHz, float gain, Noise noise)
    {
        for (var g = 0; g < count; g++)
        {
            // Squaring the draw crowds the grains towards the start, as falling bits settle.
            var u = (noise.Next() + 1f) * 0.5f;
            var at = start + u * u * span;
            var grain = Grain(noise.Range(0.003f, 0.014f), noise.Range(lowHz, highHz), noise);
            tape.Mix(grain, at, gain * (1f - 0.8f * u) * noise.Range(0.4f, 1f));
        }
    }

    private static Tape Grain(float seconds, float centre, Noise noise)
    {
        var tape = new Tape(seconds);
        var ring = new BandPass(centre, 4f);
        var loudness = Envelope.Struck(seconds);
        for (var i = 0; i < tape.Length; i++) tape.Samples[i] = ring.Process(noise.Next()) * loudness.At(Tape.TimeOf(i));
        return tape;
    }
}
