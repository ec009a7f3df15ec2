namespace Velmorath.Content;

/// <summary>What tells the player something: the button click, the locked rattle, the unlock chime, the warning beeps and the two endings.</summary>
internal static class SignalSounds
{
    /// <summary>A wooden click: a tick of noise over the short rings of a small block of wood.</summary>
    public static Tape Button(float seconds)
    {
        var noise = new Noise(21);
        var tape = new Tape(seconds);
        tape.Mix(NoiseBurst.Render(0.012f, Envelope.Struck(0.006f), 500f, Sweep.Steady(6000f), noise), 0f, 0.5f);
        tape.Mix(SineTone.Render(Sweep.Steady(950f), Envelope.Struck(0.035f), seconds), 0f, 0.6f);
        tape.Mix(SineTone.Render(Sweep.Steady(2300f), Envelope.Struck(0.02f), seconds), 0f, 0.3f);
        tape.Mix(SineTone.Render(Sweep.Steady(540f), Envelope.Struck(0.05f), seconds), 0f, 0.3f);
        SoftLimiter.Finish(tape, -3f);
        return tape;
    }

    /// <summary>A padlock rattling on its hasp: two dull metal clacks, the second lower, each a click over a short ring.</summary>
    public static Tape Locked(float seconds)
    {
        var noise = new Noise(23);
        var tape = new Tape(seconds);
        tape.Mix(Clack(noise, 1500f, 330f), 0f);
        tape.Mix(Clack(noise, 1180f, 250f), 0.075f, 0.8f);
        SoftLimiter.Finish(tape, -6f);
        return tape;
    }

    /// <summary>Two chimes a fifth apart, rising.</summary>
    public static Tape Notice(float seconds)
    {
        var tape = new Tape(seconds);
        tape.Mix(Bell.Render(Note.Hz(79), 0.9f), 0f, 0.8f);
        tape.Mix(Bell.Render(Note.Hz(86), 0.9f), 0.13f, 1f);
        new Reverb(1f, 0.6f, 0.4f, 0.2f).Apply(tape);
        SoftLimiter.Finish(tape, -4f);
        tape.FadeOut(0.05f);
        return tape;
    }

    public static Tape Warning(float seconds)
    {
        var tape = new Tape(seconds);
        tape.Mix(Beep(Note.Hz(58), 0.14f), 0f);
        tape.Mix(Beep(Note.Hz(58), 0.14f), 0.18f);
        // A steady tone is loud for its peak: kept lower so it sits level with the blows and shots.
        SoftLimiter.Finish(tape, -11f);
        return tape;
    }

    /// <summary>A horn call rising through the chord to its top, which the others hold under.</summary>
    public static Tape Victory(float seconds)
    {
        var tape = new Tape(seconds);
        tape.Mix(Horn.Render(Note.Hz(62), 0.1f, 0.8f), 0f, 0.8f);
        tape.Mix(Horn.Render(Note.Hz(66), 0.1f, 0.8f), 0.13f, 0.8f);
        tape.Mix(Horn.Render(Note.Hz(69), 0.1f, 0.8f), 0.26f, 0.8f);
        tape.Mix(Horn.Render(Note.Hz(74), 0.7f, 1f), 0.39f, 1f);
        tape.Mix(Horn.Render(Note.Hz(69), 0.7f, 0.6f), 0.39f, 0.5f);
        tape.Mix(Horn.Render(Note.Hz(66), 0.7f, 0.6f), 0.39f, 0.45f);
        tape.Mix(Dhol.Bass(new Noise(101)), 0.39f, 0.8f);
        new Reverb(1.4f, 0.7f, 0.5f, 0.25f).Apply(tape);
        SoftLimiter.Finish(tape, -6f);
        tape.FadeOut(0.05f);
        return tape;
    }

    /// <summary>A mellow horn stepping down to the low tonic.</summary>
    public static Tape Defeat(float seconds)
    {
        var tape = new Tape(seconds);
        tape.Mix(Horn.Render(Note.Hz(69), 0.18f, 0.25f), 0f, 1f);
        tape.Mix(Horn.Render(Note.Hz(67), 0.18f, 0.25f), 0.22f, 1f);
        tape.Mix(Horn.Render(Note.Hz(65), 0.18f, 0.25f), 0.44f, 1f);
        tape.Mix(Horn.Render(Note.Hz(62), 0.5f, 0.15f), 0.66f, 1f);
        tape.Mix(Horn.Render(Note.Hz(50), 0.5f, 0.1f), 0.66f, 0.5f);
        new Reverb(1.4f, 0.7f, 0.6f, 0.25f).Apply(tape);
        SoftLimiter.Finish(tape, -7f);
        tape.FadeOut(0.05f);
        return tape;
    }

    private static Tape Clack(Noise noise, float ring, float body)
    {
        var tape = new Tape(0.11f);
        tape.Mix(NoiseBurst.Render(0.01f, Envelope.Struck(0.005f), 1200f, Sweep.Steady(5000f), noise), 0f, 0.6f);
        tape.Mix(SineTone.Render(Sweep.Steady(ring), Envelope.Struck(0.025f), 0.11f), 0f, 0.35f);
        tape.Mix(SineTone.Render(Sweep.Steady(body), Envelope.Struck(0.045f), 0.11f), 0f, 0.6f);
        return tape;
    }

    // A softened square with a sine an octave below for weight.
    private static Tape Beep(float frequency, float seconds)
    {
        var tape = new Tape(seconds);
        var square = new Oscillator(Wave.Square);
        var body = new Oscillator(Wave.Sine);
        var lowA = new OnePoleLowPass(900f);
        var lowB = new OnePoleLowPass(900f);
        var loudness = new Envelope(0.005f, seconds - 0.045f, 0.04f);
        for (var i = 0; i < tape.Length; i++)
        {
            tape.Samples[i] = (lowB.Process(lowA.Process(square.Next(frequency))) + 0.5f * body.Next(frequency * 0.5f)) * loudness.At(Tape.TimeOf(i));
        }
        tape.FadeOut(0.005f);
        return tape;
    }
}
