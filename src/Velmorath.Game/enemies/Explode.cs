using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Enemies;

/// <summary>The blast of a character carrying a grenade; its animation calls <see cref="explode"/>.</summary>
public sealed class Explode : Behaviour
{
    public SceneObject? Shooters;
    public SceneObject? Walkers;
    public float blastRadius = 2.2f;
    public Template BigEffect = null!;
    public SceneObject? passiveGrende;
    public Animator? animator;

    /// <summary>Hurts the nearest row around the character, and the fort if it was attacking it; the grenade in its hand is gone.</summary>
    public void explode()
    {
        var at = Transform.Position;
        BlastDamage.DamageWithin(Walkers, at, blastRadius, blastRadius / 1.6f);
        BlastDamage.DamageWithin(BlastDamage.ShooterRow(Shooters, 0), at, blastRadius, blastRadius / 1.6f);
        if (animator?.GetBool("attack") == true) Scene.Find("FortCollider")?.Get<Destructable>()?.TakeDamage(100f);
        Instantiate(BigEffect, at, Quaternion.Identity);
        CameraManager.Instance.TriggerBigShake();
        Destroy(passiveGrende);
    }

    protected override void Start()
    {
        Shooters = Scene.Find("Shooters");
        Walkers = Scene.Find("Walkers");
        passiveGrende = InventoryManager.findChild(Object, "passiveGrenade");
        animator = Object.Get<Animator>();
    }
}
