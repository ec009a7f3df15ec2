using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Fire on the fort while its health is below 40 %, checked every 5 s.</summary>
public sealed class FortFire : Behaviour
{
    public Health fortHealth = null!;

    internal List<ParticleSystem> particles = [];

    protected override void Start()
    {
    }
}
