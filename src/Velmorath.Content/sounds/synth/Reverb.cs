using System.Collections.Immutable;
namespace Velmorath.Content;

/// <summary>
/// A small room: four damped feedback echoes in parallel smeared by two all-pass diffusers. Run over a
/// looping tape it goes round twice, so the tail of the loop's end rings into its start.
/// </summary>
internal sealed class Reverb
{
    // Mutually prime delays (samples) so the echoes do not pile up into a pitch.
    private static readonly ImmutableArray<int> CombDelays = [557, 593, 641, 677];
    private static readonly ImmutableArray<int> AllPassDelays = [223, 83];

    private readonly float[][] _combs;
    private readonly float[] _combLow;
    private readonly int[] _combAt;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly float _feedback;
    private readonly float _damping;
    private readonly float _wet;

    /// <param name="size">Scales the room: 1 is a small yard, 2 a wide valley.</param>
    /// <param name="feedback">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast the tail loses its highs.</param>
    /// <param name="wet">How much tail is added to the dry sound.</param>
    public Reverb(float size, float feedback, float damping, float wet)
    {
        _combs = CombDelays.Select(d => new float[(int)(d * size)]).ToArray();
        _combLow = new float[CombDelays.Length];
        _combAt = new int[CombDelays.Length];
        _allPasses = AllPassDelays.Select(d => new float[(int)(d * size)]).ToArray();
        _allPassAt = new int[AllPassDelays.Length];
        _feedback = feedback;
        _damping = damping;
        _wet = wet;
    }

    public void Apply(Tape tape)
    {
        if (tape.Loops)
        {
            foreach (var x in tape.Samples) Process(x);
        }
        var s = tape.Samples;
        for (var i = 0; i < s.Length; i++) s[i] = Process(s[i]);
    }

    private float Process(float x)
    {
        var sum = 0f;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var at = _combAt[c];
            var delayed = line[at];
            _combLow[c] = delayed + _damping * (_combLow[c] - delayed);
            line[at] = x + _feedback * _combLow[c];
            _combAt[c] = (at + 1) % line.Length;
            sum += delayed;
        }
        var y = sum * 0.25f;
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var at = _allPassAt[a];
            var delayed = line[at];
            line[at] = y + 0.5f * delayed;
            y = delayed - 0.5f * line[at];
            _allPassAt[a] = (at + 1) % line.Length;
        }
        return x + _wet * y;
    }
}
