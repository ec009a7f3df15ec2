/*
 * Checks the seeded random source by sampling it many times and comparing what comes out with the
 * permitted range. Fixed seeds repeat the same sequence on each run, so a sampled check gives a
 * steady result.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class RandTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 11)]
    [InlineData(-3, 3)]
    public void An_integer_draw_covers_min_to_max_minus_one_and_never_returns_max(int min, int max)
    {
        var rand = new Rand(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++) seen.Add(rand.Range(min, max));
        // Set equality checks both directions: no value outside the range, and none missing. For
        // (-3, 3) the draws must yield exactly -3 to 2.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_returns_min(int min, int max)
    {
        var rand = new Rand(7);
        // A reversed range counts as empty too: (5, 2) gives 5.
        for (var i = 0; i < 20; i++) Assert.Equal(min, rand.Range(min, max));
    }

    [Fact]
    public void A_float_draw_stays_inside_both_ends_and_a_point_range_returns_it()
    {
        var rand = new Rand(3);
        for (var i = 0; i < 5000; i++) Assert.InRange(rand.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        Assert.Equal(0.7f, rand.Range(0.7f, 0.7f));
        for (var i = 0; i < 500; i++) Assert.True(rand.InsideUnitSphere.LengthSquared() <= 1f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new Rand(42);
        var b = new Rand(42);
        for (var i = 0; i < 50; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
