namespace Velmorath.Content;

/// <summary>
/// A mono sound being made, at the game's one synthesis rate. A looping tape is a ring: what is mixed
/// past its end carries on from its start, so a loop has no seam.
/// </summary>
internal sealed class Tape
{
    public const int Rate = 22050;

    public Tape(float seconds, bool loops = false)
    {
        Samples = new float[IndexOf(seconds)];
        Loops = loops;
    }

    public float[] Samples { get; }

    public bool Loops { get; }

    public int Length => Samples.Length;

    public static int IndexOf(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float TimeOf(int index) => index / (float)Rate;

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>.</summary>
    public void Mix(Tape other, float atSeconds, float gain = 1f)
    {
        var start = IndexOf(atSeconds);
        for (var i = 0; i < other.Length; i++)
        {
            var at = start + i;
            if (Loops) at = ((at % Length) + Length) % Length;
            else if (at < 0 || at >= Length) continue;
            Samples[at] += other.Samples[i] * gain;
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so a sound never ends on a click.</summary>
    public void FadeOut(float seconds)
    {
        var count = Math.Min(IndexOf(seconds), Length);
        for (var i = 0; i < count; i++) Samples[Length - 1 - i] *= i / (float)count;
    }

    /// <summary>Ramps the first <paramref name="seconds"/> up from silence, taking the click off an attack.</summary>
    public void FadeIn(float seconds)
    {
        var count = Math.Min(IndexOf(seconds), Length);
        for (var i = 0; i < count; i++) Samples[i] *= i / (float)count;
    }
}
