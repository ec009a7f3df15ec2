using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Enemies;

/// <summary>The villains' grenade: its first contact damages the fort.</summary>
public sealed class GrenadeProjectile : Behaviour
{
    public Template BigEffect = null!;
    public bool triggered;

    /// <summary>Wherever it comes down, the fort takes the blow: the grenadiers aim at nothing else.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (triggered) return;
        triggered = true;
        if (BattleEnd.BattleOn) Scene.Find("FortCollider")?.Get<Destructable>()?.TakeDamage(6f);
        Destroy(Object);
        Instantiate(BigEffect, Transform.Position - new Vec3(0f, 0.8f, 0f), Quaternion.Identity);
        CameraManager.Instance.TriggerBigShake();
    }
}
