namespace Velmorath.Game.Core;

/// <summary>
/// The war cry as the player and the inventory see it: whether it runs, and the call that makes it ready once
/// bought. The allies folder supplies it, so neither reaches up to it.
/// </summary>
public abstract class WarCry : Singleton<WarCry>
{
    /// <summary>The effect is running.</summary>
    public bool JkaraEffectOn;

    /// <summary>Makes the war cry ready; its gauge shows a little later.</summary>
    public abstract void buttonUnlocking();
}
