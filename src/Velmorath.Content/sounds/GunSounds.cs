namespace Velmorath.Content;

/// <summary>Rifles and the reload: a supersonic crack, the muzzle's blast, a low boom, and the hills answering.</summary>
internal static class GunSounds
{
    public static Tape ShotSimple(float seconds) => Fire(11, [0f], crack: 0.9f, blastCut: 4500f, blastDecay: 0.12f, boom: 95f, seconds);

    public static Tape ShotShotgun(float seconds) => Fire(12, [0f], crack: 0.4f, blastCut: 2600f, blastDecay: 0.32f, boom: 70f, seconds);

    public static Tape ShotDouble(float seconds) => Fire(13, [0f, 0.11f], crack: 0.8f, blastCut: 3500f, blastDecay: 0.18f, boom: 80f, seconds);

    /// <summary>The comrades' rifles on the wall: drier and further off than the player's gun.</summary>
    public static Tape ShotRifle(float seconds) => Fire(14, [0f], crack: 0.6f, blastCut: 3200f, blastDecay: 0.16f, boom: 110f, seconds);

    /// <summary>An enemy's rifle across the valley: mostly crack and echo, the blast dulled and the boom thin with distance.</summary>
    public static Tape ShotFar(float seconds) => Fire(15, [0f], crack: 0.6f, blastCut: 1600f, blastDecay: 0.07f, boom: 130f, seconds);

    /// <summary>The bolt drawn back (a light click) and driven home (a heavier clack).</summary>
    public static Tape Reload(float seconds) => Steel(41, seconds, (0.005f, 2600f, 0.3f, 0.6f), (0.21f, 1650f, 1f, 1f));

    /// <summary>A rifle's bolt worked by hand: lifted, drawn back, pushed home and turned down.</summary>
    public static Tape Bolt(float seconds) =>
        Steel(42, seconds, (0.005f, 2100f, 0.4f, 0.5f), (0.12f, 3000f, 0.2f, 0.45f), (0.3f, 1900f, 0.6f, 0.7f), (0.4f, 1350f, 1f, 0.9f));

    /// <summary>Steel parts striking one after another: each stroke's moment, pitch, weight and level.</summary>
    private static Tape Steel(uint seed, float seconds, params (float At, float Pitch, float Weight, float Level)[] strokes)
    {
        var noise = new Noise(seed);
        var tape = new Tape(seconds);
        foreach (var (at, pitch, weight, level) in strokes) tape.Mix(Metal(pitch, weight, noise), at, level);
        SoftLimiter.Finish(tape, -3f);
        return tape;
    }

    private static Tape Fire(uint seed, float[] times, float crack, float blastCut, float blastDecay, float boom, float seconds)
    {
        var noise = new Noise(seed);
        var tape = new Tape(seconds);
        foreach (var at in times)
        {
            tape.Mix(NoiseBurst.Render(0.05f, new Envelope(0.0005f, 0.002f, 0.035f), 1800f, Sweep.Steady(10000f), noise), at, crack);
            var blast = NoiseBurst.Render(blastDecay + 0.05f, new Envelope(0.001f, 0.006f, blastDecay), 70f, new Sweep(blastCut, 350f, blastDecay), noise);
            tape.Mix(blast, at, 1f);
            var body = SineTone.Render(new Sweep(boom, boom * 0.45f, 0.1f), new Envelope(0.001f, 0.01f, blastDecay * 1.5f), blastDecay * 1.5f + 0.05f);
            tape.Mix(body, at, 0.9f);
        }
        // The far slope sends back a dull copy a quarter second later.
        var echo = NoiseBurst.Render(blastDecay + 0.2f, new Envelope(0.02f, 0.01f, blastDecay + 0.2f), 80f, Sweep.Steady(900f), noise);
        tape.Mix(echo, times[^1] + 0.26f, 0.25f);
        new Reverb(1.6f, 0.7f, 0.5f, 0.25f).Apply(tape);
        SoftLimiter.Finish(tape, -3f, drive: 2f);
        tape.FadeOut(0.1f);
        return tape;
    }

    // A steel part striking steel: a tick of noise over a few inharmonic rings, with a little body behind.
    private static Tape Metal(float pitch, float weight, Noise noise)
    {
        var tape = new Tape(0.2f);
        tape.Mix(NoiseBurst.Render(0.015f, Envelope.Struck(0.012f), 1500f, Sweep.Steady(9000f), noise), 0f, 0.8f);
        foreach (var (ratio, level) in new[] { (1f, 0.5f), (1.47f, 0.35f), (2.09f, 0.3f), (2.76f, 0.2f) })
        {
            tape.Mix(SineTone.Render(Sweep.Steady(pitch * ratio), Envelope.Struck(0.05f + 0.04f * weight / ratio), 0.2f), 0f, level);
        }
        tape.Mix(SineTone.Render(new Sweep(220f, 140f, 0.02f), Envelope.Struck(0.04f), 0.06f), 0f, 0.6f * weight);
        return tape;
    }
}
