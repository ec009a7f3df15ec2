/*
 * Builds single drum strokes by layering decaying sines with filtered noise. Both methods draw
 * from the caller's generator, so each stroke advances it and changes whatever is rendered from it
 * next.
 */
namespace Velmorath.Content;

/// <summary>The two heads of a barrel drum: the deep bass side struck with a stick, and the thin treble side.</summary>
internal static class Dhol
{
    public static Tape Bass(Noise noise)
    {
        // The body's 0.6 s fixes the tape length; the shorter layers mixed in at 0 end inside it.
        var tape = SineTone.Render(new Sweep(105f, 62f, 0.12f), new Envelope(0.002f, 0.01f, 0.55f), 0.6f);
        tape.Mix(SineTone.Render(new Sweep(170f, 100f, 0.08f), new Envelope(0.002f, 0f, 0.18f), 0.25f), 0f, 0.3f);
        tape.Mix(NoiseBurst.Render(0.04f, Envelope.Struck(0.03f), 60f, Sweep.Steady(1500f), noise), 0f, 0.8f);
        return tape;
    }

    public static Tape Treble(Noise noise)
    {
        var tape = new Tape(0.2f);
        var skin = new BandPass(noise.Range(880f, 940f), 6f);
        var slap = new BandPass(1900f, 2.5f);
        var head = new Oscillator(Wave.Sine);
        var ringing = Envelope.Struck(0.12f);
        var crack = Envelope.Struck(0.035f);
        for (var i = 0; i < tape.Length; i++)
        {
            var t = Tape.TimeOf(i);
            var n = noise.Next();
            // Both filters share one draw per sample, so a stroke takes 4411 draws: one for the
            // skin's centre, then 4410 here.
            tape.Samples[i] = (2.5f * skin.Process(n) + 0.4f * head.Next(440f)) * ringing.At(t) + 0.5f * slap.Process(n) * crack.At(t);
        }
        tape.FadeIn(0.001f);
        tape.FadeOut(0.01f);
        return tape;
    }
}
