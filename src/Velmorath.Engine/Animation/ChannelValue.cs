namespace Velmorath.Engine;

/// <summary>One animated value: a number, or for sprite channels the sprite itself.</summary>
internal readonly record struct ChannelValue(float Number, Sprite? Sprite = null)
{
    /// <summary>Linear for numbers; a stepped value switches to <paramref name="to"/> half way.</summary>
    public static ChannelValue Blend(ChannelValue from, ChannelValue to, float weight, bool stepped)
    {
        if (stepped) return weight < 0.5f ? from : to;
        return new ChannelValue(from.Number + (to.Number - from.Number) * weight);
    }
}
