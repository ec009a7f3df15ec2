using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>
/// The war cry as the player and the inventory see it: whether it runs, and the call that makes it ready once
/// bought. The allies folder supplies it, so neither reaches up to it.
/// </summary>
public abstract class WarCry : Behaviour
{
    private static WarCry? instance;

    /// <summary>The effect is running.</summary>
    public bool JkaraEffectOn;

    public static WarCry Instance => instance ?? throw new InvalidOperationException("No JkaraManager has been created.");

    /// <summary>Makes the war cry ready; its gauge shows a little later.</summary>
    public abstract void buttonUnlocking();

    /// <summary>Subclasses that wake too call this first.</summary>
    protected override void Awake() => instance = this;
}
