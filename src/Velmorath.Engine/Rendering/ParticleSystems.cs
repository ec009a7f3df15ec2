namespace Velmorath.Engine;

/// <summary>Advances every enabled particle system once per frame, by the frame's scaled time.</summary>
public sealed class ParticleSystems
{
    private readonly List<ParticleSystem> _live = new();

    internal ParticleSystems() { }

    /// <summary>The acceleration a gravity modifier of 1 gives, in world units per second squared.</summary>
    public Vec3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Add(ParticleSystem system) => _live.Add(system);

    internal void Remove(ParticleSystem system) => _live.Remove(system);

    internal void Update(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < _live.Count; i++) _live[i].Simulate(dt, Gravity);
    }
}
