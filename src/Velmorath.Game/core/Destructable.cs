using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>A hit-point counter: damage taken grows without bound and every fatal hit raises the death event again.</summary>
public class Destructable : Behaviour
{
    /// <summary>Maximum hit points; positive.</summary>
    public float hitPoints;

    public event Action? OnDeath;

    public float damageTaken;

    public float HitPointsRemaining => MathF.Max(hitPoints - damageTaken, 0f);

    public bool IsAlive => hitPoints - damageTaken > 0f;

    /// <summary>1 when untouched, 0 when dead, never negative.</summary>
    public float HealthRatio => HitPointsRemaining / hitPoints;

    public virtual void Die() => OnDeath?.Invoke();

    /// <summary>A hit that leaves nothing dies, even when the counter was already dead: listeners guard against repeats.</summary>
    public virtual void TakeDamage(float amount)
    {
        damageTaken += amount;
        if (HitPointsRemaining <= 0f) Die();
    }

    public void Reset() => damageTaken = 0f;
}
