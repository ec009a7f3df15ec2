namespace Velmorath.Game.Core;

/// <summary>
/// The waves as the inventory and the notices see them: held back while an unlock is announced, and told when
/// the announcement is over. The spawning folder supplies it, so progress never reaches up to it.
/// </summary>
public abstract class WaveController : Singleton<WaveController>
{
    internal bool unlockingDone;

    public void setUnlocking(bool value) => unlockingDone = value;
}
