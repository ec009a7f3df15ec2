using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>The counter of a character or the fort, linked to the death sequence and hit reaction of its object.</summary>
public class Health : Destructable
{
    /// <summary>The death sequence on the same object; without one the object is destroyed at death.</summary>
    public IDeathSequence? animateAndDie;

    /// <summary>An aid pack: gives back up to <paramref name="refreshPoints"/> of the damage taken.</summary>
    public void refreshHalfHealth(int refreshPoints) => damageTaken = MathF.Max(damageTaken - refreshPoints, 0f);

    public override void Die()
    {
        base.Die();
        if (animateAndDie is not null) animateAndDie.animateAndDie();
        else Destroy(Object);
    }

    /// <summary>Every damaging hit, fatal or not, reaches the character's hit reaction and its bar.</summary>
    public override void TakeDamage(float amount)
    {
        base.TakeDamage(amount);
        animateAndDie?.GetHit();
    }

    // A character taken out of play and brought back comes back whole.
    protected override void OnEnable() => Reset();

    protected override void Start() => animateAndDie = Object.Get<IDeathSequence>();
}
