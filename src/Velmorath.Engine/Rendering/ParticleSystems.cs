namespace Velmorath.Engine;

/// <summary>
/// Advances every enabled particle system once per frame, by the frame's scaled time, and keeps the particle
/// stores of systems that went away for the next ones of the same size: a battle copies an effect for every
/// shot and blast, and a fresh store for each would be most of what it allocates.
/// </summary>
public sealed class ParticleSystems
{
    private readonly List<ParticleSystem> _live = new();
    private readonly Dictionary<int, Stack<List<Particle>>> _stores = new();

    private readonly Physics _physics;

    // Particles fall with the world's gravity, scaled by each system's gravity modifier.
    internal ParticleSystems(Physics physics) => _physics = physics;

    internal void Add(ParticleSystem system) => _live.Add(system);

    internal void Remove(ParticleSystem system) => _live.Remove(system);

    /// <summary>An empty store for up to <paramref name="capacity"/> particles, one given back if there is one.</summary>
    internal List<Particle> TakeStore(int capacity) =>
        _stores.TryGetValue(capacity, out var kept) && kept.TryPop(out var store) ? store : new List<Particle>(capacity);

    internal void GiveBack(List<Particle> store)
    {
        store.Clear();
        if (!_stores.TryGetValue(store.Capacity, out var kept)) _stores[store.Capacity] = kept = new Stack<List<Particle>>();
        kept.Push(store);
    }

    internal void Update(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < _live.Count; i++) _live[i].Simulate(dt, _physics.Gravity);
    }
}
