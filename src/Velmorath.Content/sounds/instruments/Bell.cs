using System.Collections.Immutable;
namespace Velmorath.Content;

/// <summary>A small chime: a few sine partials, the higher ones dying sooner, over a soft strike.</summary>
internal static class Bell
{
    private static readonly ImmutableArray<(float Ratio, float Level, float Decay)> Partials =
    [
        (1f, 1f, 1.1f),
        (2f, 0.35f, 0.6f),
        (3f, 0.12f, 0.35f),
        (4.2f, 0.08f, 0.2f),
    ];

    public static Tape Render(float frequency, float seconds)
    {
        var tape = new Tape(seconds);
        foreach (var (ratio, level, decay) in Partials)
        {
            var partial = SineTone.Render(Sweep.Steady(frequency * ratio), new Envelope(0.003f, 0f, decay), seconds);
            tape.Mix(partial, 0f, level);
        }
        tape.FadeOut(0.03f);
        return tape;
    }
}
