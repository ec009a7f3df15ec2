namespace Velmorath.Engine.Tests;

/// <summary>A wall clock that always reads the same instant, so time stamps can be asserted exactly.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
