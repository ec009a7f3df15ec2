namespace Velmorath.Content;

/// <summary>
/// Loudness over time: a linear rise over <see cref="Attack"/>, full for <see cref="Hold"/>, then an
/// exponential fall that reaches -60 dB after <see cref="Decay"/> seconds, as struck things ring out.
/// </summary>
internal readonly record struct Envelope(float Attack, float Hold, float Decay)
{
    private const float SixtyDecibels = 6.9078f;

    public static Envelope Struck(float decay) => new(0.001f, 0f, decay);

    public float At(float t)
    {
        if (t < 0f) return 0f;
        if (t < Attack) return t / Attack;
        var after = t - Attack - Hold;
        return after <= 0f ? 1f : MathF.Exp(-SixtyDecibels * after / Decay);
    }
}
