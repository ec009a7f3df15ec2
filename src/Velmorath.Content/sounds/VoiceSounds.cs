namespace Velmorath.Content;

/// <summary>Men crying out: pained grunts as they fall, a far-off war shout and one man's shout close by.</summary>
internal static class VoiceSounds
{
    /// <summary>A short grunt whose pitch falls as the breath goes out of it.</summary>
    public static Tape Death(uint seed, float fromPitch, float toPitch, Vowel from, Vowel to, float seconds, float breath)
    {
        var noise = new Noise(seed);
        var tape = Voice.Render(seconds, new Sweep(fromPitch, toPitch, seconds * 0.8f), from, to, new Envelope(0.02f, 0.08f, seconds - 0.1f), breath, noise);
        SoftLimiter.Finish(tape, -4f);
        return tape;
    }

    /// <summary>A band shouting together far off: a few rising voices, dulled and echoing with distance.</summary>
    public static Tape BattleCry(float seconds)
    {
        var noise = new Noise(91);
        var tape = new Tape(seconds);
        for (var v = 0; v < 6; v++)
        {
            var pitch = new Sweep(noise.Range(150f, 200f), noise.Range(230f, 280f), noise.Range(0.25f, 0.4f));
            var shout = Voice.Render(1f, pitch, Vowel.Oh, Vowel.Ah, new Envelope(0.08f, 0.45f, 0.4f), 0.3f, noise);
            tape.Mix(shout, noise.Range(0f, 0.12f), noise.Range(0.6f, 1f));
        }
        var airA = new OnePoleLowPass(1800f);
        var airB = new OnePoleLowPass(1800f);
        for (var i = 0; i < tape.Length; i++) tape.Samples[i] = airB.Process(airA.Process(tape.Samples[i]));
        new Reverb(2f, 0.8f, 0.6f, 0.6f).Apply(tape);
        SoftLimiter.Finish(tape, -6f);
        tape.FadeOut(0.2f);
        return tape;
    }

    /// <summary>One man's fierce shout close by, snapped out and dropping: the assassin springing at the commander.</summary>
    public static Tape Shout(float seconds)
    {
        var noise = new Noise(92);
        var tape = Voice.Render(seconds, new Sweep(240f, 150f, seconds * 0.7f), Vowel.Ah, Vowel.Uh, new Envelope(0.01f, 0.12f, seconds - 0.15f), 0.45f, noise);
        new Reverb(1f, 0.3f, 0.5f, 0.2f).Apply(tape);
        SoftLimiter.Finish(tape, -3f);
        tape.FadeOut(0.08f);
        return tape;
    }
}
