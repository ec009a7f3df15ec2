namespace Velmorath.Content;

/// <summary>A sine whose pitch may glide as it dies: the core of every boom, drum head, hit and chime.</summary>
internal static class SineTone
{
    public static Tape Render(Sweep pitch, Envelope loudness, float seconds)
    {
        var tape = new Tape(seconds);
        var osc = new Oscillator(Wave.Sine);
        for (var i = 0; i < tape.Length; i++)
        {
            var t = Tape.TimeOf(i);
            tape.Samples[i] = osc.Next(pitch.At(t)) * loudness.At(t);
        }
        tape.FadeOut(0.005f);
        return tape;
    }
}
