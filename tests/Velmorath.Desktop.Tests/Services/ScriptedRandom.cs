namespace Velmorath.Desktop.Tests.Services;

/// <summary>Draws a test decides: each fetch's delay (0 the shortest, 1 the longest), whether it finds an advertisement, and the poster.</summary>
internal sealed class ScriptedRandom : Random
{
    private readonly Queue<double> _doubles = new();
    private readonly Queue<int> _ints = new();

    public ScriptedRandom() : base(0)
    {
    }

    /// <summary>The draws of one fetch: its delay, whether it finds anything, which poster.</summary>
    public void Fetch(double delay, bool found, int poster = 0)
    {
        _doubles.Enqueue(delay);
        _ints.Enqueue(found ? 1 : 0);
        _ints.Enqueue(poster);
    }

    public override double NextDouble() => _doubles.Dequeue();

    public override int Next(int maxValue) => _ints.Dequeue();
}
