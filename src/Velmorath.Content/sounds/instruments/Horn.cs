namespace Velmorath.Content;

/// <summary>
/// A brass note: two slightly apart saws whose brightness follows their loudness, as a horn's does,
/// with a vibrato that comes in once the note has settled.
/// </summary>
internal static class Horn
{
    private const float Release = 0.25f;

    /// <param name="seconds">How long the note is held; its release rings a little beyond.</param>
    /// <param name="brightness">0..1: mellow to blaring.</param>
    public static Tape Render(float frequency, float seconds, float brightness)
    {
        var tape = new Tape(seconds + Release);
        var a = new Oscillator(Wave.Saw);
        var b = new Oscillator(Wave.Saw, 0.3);
        var vibrato = new Oscillator(Wave.Sine);
        var lowA = new OnePoleLowPass(frequency);
        var lowB = new OnePoleLowPass(frequency);
        var loudness = new Envelope(0.03f, MathF.Max(seconds - 0.03f, 0f), Release);
        for (var i = 0; i < tape.Length; i++)
        {
            var t = Tape.TimeOf(i);
            var level = loudness.At(t);
            var depth = 0.006f * Math.Clamp((t - 0.15f) / 0.2f, 0f, 1f);
            var f = frequency * (1f + depth * vibrato.Next(5.5f));
            var cutoff = frequency * (1.2f + (1f + 5f * brightness) * level);
            lowA.Cutoff = cutoff;
            lowB.Cutoff = cutoff;
            tape.Samples[i] = lowB.Process(lowA.Process(a.Next(f) + b.Next(f * 1.003f))) * level;
        }
        tape.FadeOut(0.01f);
        return tape;
    }
}
