using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>
/// The war cry as the player and the inventory see it: whether it runs, and the call that makes it ready once
/// bought. The allies folder supplies it, so neither reaches up to it.
/// </summary>
public abstract class WarCry : Behaviour
{
    /// <summary>The effect is running.</summary>
    public bool JkaraEffectOn;

    public static WarCry Instance => ManagerSlot.Get<WarCry>();

    /// <summary>Makes the war cry ready; its gauge shows a little later.</summary>
    public abstract void buttonUnlocking();

    /// <summary>Subclasses that wake too call this first.</summary>
    protected override void Awake() => ManagerSlot.Hold<WarCry>(this);
}
