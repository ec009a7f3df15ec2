using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Enemies;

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
        if (!destructable.Exists()) return;
        destructable!.TakeDamage(axeDamage);
        villan.playSound(hitSounds[Rand.Range(0, hitSounds.Length)]);
        if (hitDust is null || !hitspot.Exists()) return;
        var dust = Instantiate(hitDust, hitspot!.Transform.Position, Rotations.AroundZ(Rand.Range(0, 90)));
        Destroy(dust, 2f);
    }

    protected override void Start()
    {
        destructable = Scene.Find("FortCollider")?.Get<Destructable>();
        villan = Object.Get<Villan>()!;
        hitspot = InventoryManager.findChild(Object, "hitspot");
    }
}
