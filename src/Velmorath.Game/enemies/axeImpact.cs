using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A melee attacker's blow on the fort, landed by its attack animation.</summary>
public sealed class axeImpact : Behaviour
{
    /// <summary>The counter of "FortCollider"; empty when the scene has none.</summary>
    internal Destructable? destructable;

    public int axeDamage = 1;

    internal Villan villan = null!;

    public AudioClip[] hitSounds = [];

    public Template? hitDust;

    internal SceneObject? hitspot;

    public void damage()
    {
    }

    protected override void Start()
    {
    }
}
