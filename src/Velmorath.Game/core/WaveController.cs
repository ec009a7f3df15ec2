using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>
/// The waves as the inventory and the notices see them: held back while an unlock is announced, and told when
/// the announcement is over. The spawning folder supplies it, so progress never reaches up to it.
/// </summary>
public abstract class WaveController : Behaviour
{
    internal bool unlockingDone;

    public static WaveController Instance => ManagerSlot.Get<WaveController>();

    public void setUnlocking(bool value) => unlockingDone = value;

    /// <summary>Subclasses that wake too call this first.</summary>
    protected override void Awake() => ManagerSlot.Hold<WaveController>(this);
}
