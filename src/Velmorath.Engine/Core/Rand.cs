namespace Velmorath.Engine;

/// <summary>The host's seeded random numbers, with the bounds the game's tables rely on.</summary>
public sealed class Rand
{
    private System.Random _random;

    public Rand(int seed) => _random = new System.Random(seed);

    public void Reseed(int seed) => _random = new System.Random(seed);

    /// <summary>min ≤ n &lt; max; an empty range (max ≤ min) gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>min ≤ x ≤ max, both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced values from 0 to 1 inclusive: every float fraction of the span can come up, both ends too.
        var u = _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * u;
    }

    /// <summary>0 ≤ x ≤ 1.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point drawn evenly from inside the unit sphere.</summary>
    public Vec3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vec3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    public Vec2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vec2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
