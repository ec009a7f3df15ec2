namespace Velmorath.Engine;

/// <summary>Advances every enabled particle system once per frame, by the frame's scaled time.</summary>
public sealed class ParticleSystems
{
    private readonly List<ParticleSystem> _live = new();

    private readonly Physics _physics;

    // Particles fall with the world's gravity, scaled by each system's gravity modifier.
    internal ParticleSystems(Physics physics) => _physics = physics;

    internal void Add(ParticleSystem system) => _live.Add(system);

    internal void Remove(ParticleSystem system) => _live.Remove(system);

    internal void Update(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < _live.Count; i++) _live[i].Simulate(dt, _physics.Gravity);
    }
}
