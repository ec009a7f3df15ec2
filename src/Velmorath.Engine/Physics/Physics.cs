namespace Velmorath.Engine;

/// <summary>The physics world of a runtime. (Being filled in.)</summary>
public sealed class Physics
{
    private readonly Runtime _runtime;

    internal Physics(Runtime runtime) => _runtime = runtime;

    /// <summary>One fixed step: integrate the bodies, then raise trigger entries.</summary>
    internal void Simulate(float dt)
    {
        _ = _runtime;
        _ = dt;
    }
}
