using System.Collections.Immutable;
namespace Velmorath.Content;

/// <summary>
/// The war cry: the player's call from the wall, three quick syllables and a long rising shout, and the
/// garrison's answer, a band of voices roaring back over two drum strokes and ringing off the hills.
/// </summary>
internal static class WarCrySounds
{
    /// <summary>One shouted syllable: its pitch glides from <paramref name="fromPitch"/> to <paramref name="toPitch"/>, its vowel from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private readonly record struct Syllable(float At, float Seconds, float FromPitch, float ToPitch, Vowel From, Vowel To);

    // "Jo bo-le so ni-haal": the last syllable is held and rises, which is what rouses.
    private static readonly ImmutableArray<Syllable> Call =
    [
        new(0f, 0.26f, 200f, 235f, Vowel.Oh, Vowel.Oh),
        new(0.32f, 0.2f, 225f, 245f, Vowel.Oh, Vowel.Uh),
        new(0.55f, 0.24f, 245f, 225f, Vowel.Eh, Vowel.Eh),
        new(0.92f, 0.18f, 215f, 225f, Vowel.Oh, Vowel.Oh),
        new(1.12f, 1.2f, 220f, 310f, Vowel.Eh, Vowel.Ah),
    ];

    // "Sat sri a-kaal", answered as one: two short strokes, then the long roar.
    private static readonly ImmutableArray<Syllable> Answer =
    [
        new(0f, 0.28f, 1f, 1.08f, Vowel.Ah, Vowel.Uh),
        new(0.38f, 0.26f, 1.04f, 1.1f, Vowel.Eh, Vowel.Eh),
        new(0.78f, 2.9f, 1f, 1.3f, Vowel.Uh, Vowel.Ah),
    ];

    public static Tape PlayerCall(float seconds)
    {
        var noise = new Noise(131);
        var tape = new Tape(seconds);
        // Two takes of the same voice a little apart in pitch give the shout its chest.
        foreach (var (detune, gain) in new[] { (1f, 1f), (1.012f, 0.5f) })
            Shout(tape, Call, 0f, detune, 0.35f, gain, noise);
        new Reverb(1.4f, 0.7f, 0.5f, 0.35f).Apply(tape);
        SoftLimiter.Finish(tape, -2f, drive: 1.6f);
        tape.FadeOut(0.15f);
        return tape;
    }

    public static Tape SoldiersAnswer(float seconds)
    {
        var noise = new Noise(137);
        var tape = new Tape(seconds);
        for (var v = 0; v < 9; v++)
            Shout(tape, Answer, noise.Range(0f, 0.14f), noise.Range(120f, 210f), noise.Range(0.3f, 0.5f), noise.Range(0.5f, 0.9f), noise);
        // The drum marks the two short strokes and lands under the roar.
        foreach (var at in new[] { 0f, 0.38f, 0.78f, 1.1f })
            tape.Mix(Dhol.Bass(noise), at, 0.9f);
        var air = new OnePoleLowPass(2600f);
        for (var i = 0; i < tape.Length; i++) tape.Samples[i] = air.Process(tape.Samples[i]);
        new Reverb(2f, 0.82f, 0.55f, 0.55f).Apply(tape);
        SoftLimiter.Finish(tape, -3f, drive: 1.5f);
        tape.FadeOut(0.6f);
        return tape;
    }

    /// <summary>Mixes <paramref name="syllables"/> from <paramref name="start"/>, their pitches scaled by <paramref name="pitch"/>.</summary>
    private static void Shout(Tape tape, ImmutableArray<Syllable> syllables, float start, float pitch, float breath, float gain, Noise noise)
    {
        foreach (var s in syllables)
        {
            var glide = new Sweep(s.FromPitch * pitch, s.ToPitch * pitch, s.Seconds * 0.8f);
            var loudness = new Envelope(0.04f, s.Seconds * 0.55f, s.Seconds * 0.45f);
            tape.Mix(Voice.Render(s.Seconds, glide, s.From, s.To, loudness, breath, noise), start + s.At, gain);
        }
    }
}
