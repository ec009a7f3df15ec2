namespace Velmorath.Content;

/// <summary>
/// Noise shaped by a loudness envelope and kept between a low cut and a (possibly falling) high cut:
/// cracks, blasts, dust and breath.
/// </summary>
internal static class NoiseBurst
{
    public static Tape Render(float seconds, Envelope loudness, float lowCut, Sweep highCut, Noise noise)
    {
        var tape = new Tape(seconds);
        var high = new OnePoleHighPass(lowCut);
        // Two poles make the high cut steep enough to tell a dull blast from a bright one.
        var lowA = new OnePoleLowPass(highCut.From);
        var lowB = new OnePoleLowPass(highCut.From);
        for (var i = 0; i < tape.Length; i++)
        {
            var t = Tape.TimeOf(i);
            var cut = highCut.At(t);
            lowA.Cutoff = cut;
            lowB.Cutoff = cut;
            tape.Samples[i] = lowB.Process(lowA.Process(high.Process(noise.Next()))) * loudness.At(t);
        }
        tape.FadeOut(0.005f);
        return tape;
    }
}
