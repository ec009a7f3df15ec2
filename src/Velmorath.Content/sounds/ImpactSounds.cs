namespace Velmorath.Content;

/// <summary>Blows on bodies and on the mud-brick wall, and feet in the dust.</summary>
internal static class ImpactSounds
{
    /// <summary>A dull thud with a short wet slap on top.</summary>
    public static Tape HitFlesh(float seconds, uint seed, float pitch, float slap)
    {
        var noise = new Noise(seed);
        var tape = new Tape(seconds);
        tape.Mix(SineTone.Render(new Sweep(pitch, pitch * 0.5f, 0.06f), new Envelope(0.001f, 0.005f, 0.12f), 0.2f), 0f, 1f);
        tape.Mix(NoiseBurst.Render(0.12f, Envelope.Struck(0.07f), 100f, Sweep.Steady(700f), noise), 0f, 0.8f);
        tape.Mix(NoiseBurst.Render(0.04f, Envelope.Struck(0.025f), 600f, Sweep.Steady(1800f), noise), 0.003f, slap);
        SoftLimiter.Finish(tape, -3f, drive: 1.6f);
        return tape;
    }

    /// <summary>A blade driven into the commander: the blow's thud and slap, and his groan under it.</summary>
    public static Tape Stab(float seconds, uint seed, float pitch, float groan)
    {
        var tape = new Tape(seconds);
        tape.Mix(HitFlesh(0.3f, seed, pitch, 0.7f), 0f, 1f);
        tape.Mix(VoiceSounds.Death(seed + 1, groan, groan * 0.6f, Vowel.Uh, Vowel.Oh, seconds - 0.08f, 0.35f), 0.06f, 0.8f);
        SoftLimiter.Finish(tape, -3f);
        return tape;
    }

    /// <summary>An axe into a mud-brick wall: the thump of the blow, then bits of brick crumbling away until 0.35 s before the end.</summary>
    public static Tape AxeHit(float seconds, uint seed, float pitch)
    {
        var noise = new Noise(seed);
        var crumble = seconds - 0.35f;
        var tape = new Tape(seconds);
        tape.Mix(SineTone.Render(new Sweep(pitch, pitch * 0.55f, 0.05f), new Envelope(0.001f, 0.005f, 0.15f), 0.2f), 0f, 1f);
        tape.Mix(NoiseBurst.Render(0.14f, Envelope.Struck(0.09f), 80f, new Sweep(2500f, 500f, 0.05f), noise), 0f, 0.9f);
        tape.Mix(SineTone.Render(Sweep.Steady(1900f), Envelope.Struck(0.04f), 0.05f), 0f, 0.08f);
        Grains.Scatter(tape, 0.05f, crumble, 15, 300f, 900f, 0.45f, noise);
        Grains.Scatter(tape, 0.02f, crumble, 60, 1200f, 5000f, 0.3f, noise);
        tape.Mix(NoiseBurst.Render(crumble, new Envelope(0.05f, 0f, crumble), 400f, Sweep.Steady(3000f), noise), 0.03f, 0.08f);
        SoftLimiter.Finish(tape, -3f, drive: 1.6f);
        tape.FadeOut(0.05f);
        return tape;
    }

    public static Tape Footstep(float seconds)
    {
        var noise = new Noise(81);
        var tape = new Tape(seconds);
        tape.Mix(NoiseBurst.Render(0.16f, new Envelope(0.006f, 0.01f, 0.08f), 60f, Sweep.Steady(700f), noise), 0f, 1f);
        tape.Mix(SineTone.Render(new Sweep(70f, 50f, 0.04f), new Envelope(0.004f, 0f, 0.06f), 0.1f), 0f, 0.5f);
        Grains.Scatter(tape, 0.005f, 0.06f, 14, 1500f, 5000f, 0.15f, noise);
        SoftLimiter.Finish(tape, -8f);
        return tape;
    }

    /// <summary>A wooden crate landing in the dust: a hollow knock of its boards, then a little dust settling.</summary>
    public static Tape CrateDrop(float seconds)
    {
        var noise = new Noise(91);
        var tape = new Tape(seconds);
        tape.Mix(SineTone.Render(new Sweep(140f, 90f, 0.05f), new Envelope(0.002f, 0.01f, 0.12f), 0.18f), 0f, 1f);
        tape.Mix(SineTone.Render(Sweep.Steady(420f), Envelope.Struck(0.05f), 0.08f), 0.002f, 0.3f);
        tape.Mix(NoiseBurst.Render(0.1f, Envelope.Struck(0.06f), 150f, Sweep.Steady(1200f), noise), 0f, 0.6f);
        Grains.Scatter(tape, 0.03f, seconds - 0.05f, 10, 1500f, 4500f, 0.12f, noise);
        SoftLimiter.Finish(tape, -6f);
        tape.FadeOut(0.03f);
        return tape;
    }
}
