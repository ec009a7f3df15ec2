namespace Velmorath.Content;

/// <summary>The grenade: its whoosh through the air and its blast.</summary>
internal static class BlastSounds
{
    /// <summary>Air torn past a tumbling object: noise through a ringing band that rises and falls with the swing.</summary>
    public static Tape GrenadeThrow(float seconds)
    {
        var noise = new Noise(31);
        var tape = new Tape(seconds);
        var band = new BandPass(400f, 2.5f);
        var air = new BandPass(800f, 1.5f);
        for (var i = 0; i < tape.Length; i++)
        {
            var t = Tape.TimeOf(i);
            var swing = MathF.Sin(MathF.PI * t / seconds);
            // The tumble makes the band flutter a few times a second.
            var centre = (350f + 1100f * swing) * (1f + 0.12f * MathF.Sin(2f * MathF.PI * 9f * t));
            band.Tune(centre, 2.5f);
            air.Tune(centre * 2f, 1.5f);
            var n = noise.Next();
            tape.Samples[i] = (band.Process(n) + 0.4f * air.Process(n)) * swing * swing;
        }
        SoftLimiter.Finish(tape, -5f);
        return tape;
    }

    /// <summary>An enemy's lob: a grunt of effort, the arm's whoosh, then the short whistle of the grenade falling away.</summary>
    public static Tape GrenadeLob(float seconds)
    {
        var tape = new Tape(seconds);
        tape.Mix(VoiceSounds.Death(32, 150f, 110f, Vowel.Uh, Vowel.Ah, 0.3f, 0.4f), 0f, 0.7f);
        tape.Mix(GrenadeThrow(0.45f), 0.12f, 0.8f);
        tape.Mix(SineTone.Render(new Sweep(2300f, 1300f, 0.6f), new Envelope(0.08f, 0.3f, 0.3f), 0.65f), 0.4f, 0.12f);
        SoftLimiter.Finish(tape, -5f);
        tape.FadeOut(0.1f);
        return tape;
    }

    public static Tape Explosion(float seconds)
    {
        var noise = new Noise(51);
        var tape = new Tape(seconds);
        tape.Mix(NoiseBurst.Render(1.4f, new Envelope(0.003f, 0.04f, 1.1f), 30f, new Sweep(5000f, 250f, 0.6f), noise), 0f, 1f);
        tape.Mix(SineTone.Render(new Sweep(75f, 32f, 0.5f), new Envelope(0.004f, 0.05f, 1f), 1.3f), 0f, 1.2f);
        tape.Mix(NoiseBurst.Render(0.04f, Envelope.Struck(0.03f), 1000f, Sweep.Steady(9000f), noise), 0f, 0.6f);
        Grains.Scatter(tape, 0.08f, 1f, 90, 900f, 4000f, 0.25f, noise);
        new Reverb(2f, 0.8f, 0.5f, 0.3f).Apply(tape);
        SoftLimiter.Finish(tape, -3f, drive: 2.5f);
        tape.FadeOut(0.25f);
        return tape;
    }
}
