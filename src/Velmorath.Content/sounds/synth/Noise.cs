namespace Velmorath.Content;

/// <summary>Seeded white noise (xorshift32): the same seed always makes the same sound.</summary>
internal sealed class Noise
{
    private uint _state;

    // Xorshift never leaves zero, so a zero seed is moved off it.
    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / 2147483648f;
    }

    /// <summary>Uniform in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (Next() + 1f) * 0.5f * (max - min);
}
