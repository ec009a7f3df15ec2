namespace Velmorath.Engine;

/// <summary>A designer value drawn evenly between two ends (both included); a single number converts to a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A fixed value draws no random number, so it leaves the game's random sequence alone.</summary>
    public float Draw(Rand rand) => Min == Max ? Min : rand.Range(Min, Max);
}
