using System.Collections.Immutable;
namespace Velmorath.Content;

/// <summary>
/// The title loop: a reed drone on the tonic and fifth, a plucked lute tune in the D Hijaz mode, and a
/// barrel drum. Everything is laid on a looping tape and the drone repeats whole cycles over the loop,
/// so the end runs into the start without a seam.
/// </summary>
internal static class MenuMusic
{
    private const float Beat = 0.45f;
    private const float Eighth = Beat / 2f;
    private const float Sixteenth = Beat / 4f;
    private const int Bars = 8;
    /// <summary>Seconds of the loop: the tune's own length.</summary>
    public const float Loop = Bars * 4 * Beat;

    // (key, eighths): two bars of call, two of answer, a climb to the high tonic and the way home.
    private static readonly ImmutableArray<(int Key, int Eighths)> Tune =
    [
        (62, 1), (63, 1), (66, 1), (67, 1), (69, 2), (69, 1), (70, 1),
        (69, 1), (67, 1), (66, 1), (67, 1), (69, 4),
        (72, 1), (70, 1), (69, 1), (67, 1), (69, 1), (70, 1), (69, 1), (67, 1),
        (66, 1), (63, 1), (66, 1), (67, 1), (66, 2), (63, 1), (62, 1),
        (74, 2), (72, 1), (70, 1), (69, 2), (70, 1), (72, 1),
        (74, 1), (75, 1), (74, 1), (72, 1), (70, 2), (69, 2),
        (67, 1), (69, 1), (70, 1), (69, 1), (67, 1), (66, 1), (63, 1), (66, 1),
        (67, 1), (66, 1), (63, 1), (66, 1), (62, 4),
    ];

    // Sixteenths of a bar: 'X' a full stroke, 'x' a light one. The last bar rolls back into the first.
    private static readonly ImmutableArray<string> BassSide = ["X..x..X...X..x..", "X..x..X...X.X.X."];
    private static readonly ImmutableArray<string> TrebleSide = ["x.x.X.x.x.x.X.xx", "x.x.X.x.XxXxXXXX"];

    // Reed drone: D2, D3 and A3, each a stack of harmonics that slowly breathe in and out.
    private static readonly ImmutableArray<(int Key, float Level)> DroneNotes = [(38, 0.5f), (50, 1f), (57, 0.6f)];
    private const int Harmonics = 10;
    private const float DroneLevel = 0.035f;

    public static Tape Render()
    {
        var tape = new Tape(Loop, loops: true);
        var noise = new Noise(7);
        Drone(tape);
        Melody(tape, noise);
        Drums(tape, noise);
        new Reverb(1.3f, 0.72f, 0.45f, 0.22f).Apply(tape);
        SoftLimiter.Finish(tape, -6f, drive: 1.15f);
        return tape;
    }

    private static void Drone(Tape tape)
    {
        var s = tape.Samples;
        foreach (var (key, level) in DroneNotes)
        {
            for (var h = 1; h <= Harmonics; h++)
            {
                var frequency = WholeCycles(Note.Hz(key) * h);
                var amplitude = DroneLevel * level / MathF.Pow(h, 1.3f);
                // Each harmonic swells a whole number of times per loop, at its own offset.
                var swells = 1 + (h + key) % 3;
                var offset = h * 1.7;
                var tone = new Phasor(frequency, 0);
                var breath = new Phasor(swells / Loop, offset);
                for (var i = 0; i < s.Length; i++)
                {
                    s[i] += (float)(amplitude * (0.7 + 0.3 * breath.Next()) * tone.Next());
                }
            }
        }
    }

    private static void Melody(Tape tape, Noise noise)
    {
        var at = 0f;
        foreach (var (key, eighths) in Tune)
        {
            // Long notes are kept alive with soft repeated strokes, as a lute player does.
            for (var stroke = 0; stroke < eighths; stroke++)
            {
                var when = at + stroke * Eighth + noise.Range(-0.006f, 0.006f);
                var strength = (stroke == 0 ? 1f : 0.45f) * noise.Range(0.8f, 1f);
                var pluck = PluckedString.Render(Note.Hz(key), 1.2f, 1.4f, 0.55f, noise);
                tape.Mix(pluck, when, 0.5f * strength);
            }
            at += eighths * Eighth;
        }
        // The open strings answer on the off-beats, quietly.
        for (var e = 1; e < Bars * 8; e += 2)
        {
            var when = e * Eighth + noise.Range(-0.005f, 0.005f);
            tape.Mix(PluckedString.Render(Note.Hz(57), 0.6f, 0.5f, 0.35f, noise), when, 0.12f);
            tape.Mix(PluckedString.Render(Note.Hz(62), 0.6f, 0.5f, 0.35f, noise), when, 0.12f);
        }
    }

    private static void Drums(Tape tape, Noise noise)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var pattern = bar == Bars - 1 ? 1 : 0;
            for (var step = 0; step < 16; step++)
            {
                var when = (bar * 16 + step) * Sixteenth;
                Stroke(tape, BassSide[pattern][step], Dhol.Bass, noise, when, 0.22f);
                Stroke(tape, TrebleSide[pattern][step], Dhol.Treble, noise, when, 0.2f);
            }
        }
    }

    private static void Stroke(Tape tape, char mark, Func<Noise, Tape> side, Noise noise, float when, float level)
    {
        if (mark == '.') return;
        tape.Mix(side(noise), when, mark == 'X' ? level : level * 0.5f);
    }

    // The nearest frequency that fits a whole number of cycles into the loop: at most a few cents off.
    private static double WholeCycles(float frequency) => Math.Round(frequency * Loop) / Loop;
}
