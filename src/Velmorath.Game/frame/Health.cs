using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The counter of a character or the fort, linked to the death sequence and hit reaction of its object.</summary>
public class Health : Destructable
{
    /// <summary>The death sequence on the same object; without one the object is destroyed at death.</summary>
    public AnimateAndDie? animateAndDie;

    public void refreshHalfHealth(int refreshPoints)
    {
    }

    public override void Die()
    {
    }

    public override void TakeDamage(float amount)
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void Start()
    {
    }
}
