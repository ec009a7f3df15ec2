using Velmorath.Game.Core;

namespace Velmorath.Game.Frame;

/// <summary>
/// The counts a battle keeps over all its characters, held for the active scene: a battle starts them
/// at 0 and never inherits an earlier battle's, so it plays back alike in a fresh program.
/// </summary>
internal sealed class BattleCounts
{
    /// <summary>The current scene's counts, made at 0 on first use.</summary>
    public static BattleCounts Current
    {
        get
        {
            var runtime = ManagerSlot.Runtime;
            return runtime.Slots.GetOrHold(runtime.ActiveScene, () => new BattleCounts());
        }
    }

    public int Deaths { get; set; }

    public int JkaraRuns { get; set; }

    public int VillagerHits { get; set; }
}
