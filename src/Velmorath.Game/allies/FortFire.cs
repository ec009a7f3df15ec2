using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Allies;

/// <summary>Fire on the fort while its health is below 40 %, checked every 5 s.</summary>
public sealed class FortFire : Behaviour
{
    public Health fortHealth = null!;

    internal List<ParticleSystem> particles = [];

    private void fortfirecheck()
    {
        var burning = fortHealth.HealthRatio < 0.4f;
        for (var i = 0; i < particles.Count; i++) particles[i].EmissionEnabled = burning;
    }

    protected override void Start()
    {
        particles = Object.GetAllInChildren<ParticleSystem>();
        InvokeRepeating(fortfirecheck, 0f, 5f);
    }
}
