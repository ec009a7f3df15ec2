namespace Velmorath.Content;

/// <summary>
/// A human cry: a buzzing throat with a wavering pitch, mixed with breath, through the formants of a
/// vowel that slides from one to another.
/// </summary>
internal static class Voice
{
    // Formants are retuned this often (samples): often enough to glide, cheap enough to ignore.
    private const int RetuneEvery = 32;

    /// <param name="breath">0..1: a clear voice to a hoarse, airy one.</param>
    public static Tape Render(float seconds, Sweep pitch, Vowel from, Vowel to, Envelope loudness, float breath, Noise noise)
    {
        var tape = new Tape(seconds);
        var throat = new Oscillator(Wave.Saw);
        var tilt = new OnePoleLowPass(2500f);
        var lips = new OnePoleLowPass(3500f);
        var waver = new OnePoleLowPass(12f);
        var f1 = new BandPass(from.F1, from.F1 / 90f);
        var f2 = new BandPass(from.F2, from.F2 / 110f);
        var f3 = new BandPass(from.F3, from.F3 / 160f);
        for (var i = 0; i < tape.Length; i++)
        {
            var t = Tape.TimeOf(i);
            if (i % RetuneEvery == 0)
            {
                var vowel = from.Toward(to, t / seconds);
                f1.Tune(vowel.F1, vowel.F1 / 90f);
                f2.Tune(vowel.F2, vowel.F2 / 110f);
                f3.Tune(vowel.F3, vowel.F3 / 160f);
            }
            var n = noise.Next();
            var buzz = tilt.Process(throat.Next(pitch.At(t) * (1f + 1.5f * waver.Process(n))));
            var source = buzz * (1f - breath) + n * breath * 0.7f;
            tape.Samples[i] = lips.Process(f1.Process(source) + 0.6f * f2.Process(source) + 0.3f * f3.Process(source)) * loudness.At(t);
        }
        tape.FadeOut(0.01f);
        return tape;
    }
}
