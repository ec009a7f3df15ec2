namespace Velmorath.Engine;

/// <summary>Advances every particle system once per frame. (Being filled in.)</summary>
public sealed class ParticleSystems
{
    private readonly Runtime _runtime;

    internal ParticleSystems(Runtime runtime) => _runtime = runtime;

    internal void Update(float dt)
    {
        _ = _runtime;
        _ = dt;
    }
}
