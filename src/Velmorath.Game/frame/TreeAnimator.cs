using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>Makes a tree sway when anything enters its trigger.</summary>
public sealed class TreeAnimator : Behaviour
{
    internal Animator? animator;

    /// <summary>Called by the end of the tree's sway animation.</summary>
    public void setHitOff() => animator?.SetBool("hit", false);

    protected override void Start() => animator = Object.Get<Animator>();

    protected override void OnTriggerEnter(Collider other) => animator?.SetBool("hit", true);
}
