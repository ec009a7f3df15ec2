using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>A pooled effect that restarts its particles each time it is handed out.</summary>
public sealed class PoolParticle : Behaviour, IPoolObject
{
    // Handed out again while still playing, the effect starts over at its new place.
    public void onSpawned() => Object.Get<ParticleSystem>()?.Restart();
}
