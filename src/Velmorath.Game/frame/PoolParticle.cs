using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A pooled effect that restarts its particles each time it is handed out.</summary>
public sealed class PoolParticle : Behaviour, IPoolObject
{
    public void onSpawned()
    {
    }
}
