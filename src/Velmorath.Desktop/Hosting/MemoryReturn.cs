namespace Velmorath.Desktop;

/// <summary>
/// Hands the memory of large buffers that lived only to be handed over (an atlas's decoded pages, a piece
/// of music's synthesised samples) back to the system. A frame that allocates little may not reach a
/// collection for minutes, and until then that garbage stays in the working set. Asked for on the frame
/// thread; the collection comes at the end of the second drawn frame after, so the first picture that
/// needed the buffers is on screen before it.
/// </summary>
internal sealed class MemoryReturn
{
    private int _framesSinceAsked = -1;

    /// <summary>Large buffers were handed over and let go.</summary>
    public void Ask() => _framesSinceAsked = 0;

    /// <summary>At the end of each drawn frame.</summary>
    public void AfterFrame()
    {
        if (_framesSinceAsked < 0 || ++_framesSinceAsked < 2) return;
        _framesSinceAsked = -1;
        // The buffers were large objects; an aggressive collection gives their memory back to the system.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
