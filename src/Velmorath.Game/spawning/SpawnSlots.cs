using Velmorath.Engine;

namespace Velmorath.Game.Spawning;

/// <summary>
/// What the two spawners share: one slot per lane or post, free again once the character placed there is
/// destroyed, and the depth-row tag on a placed character's colliders.
/// </summary>
internal static class SpawnSlots
{
    /// <summary>A free slot among <paramref name="start"/> to <paramref name="end"/> − 1, each equally likely; −1 when none is free.</summary>
    public static int FreeIndex(Rand rand, SceneObject?[] slots, int start, int end)
    {
        // Slots past the array do not exist, however far the range asks.
        end = Math.Min(end, slots.Length);
        var anyFree = false;
        for (var i = start; i < end && !anyFree; i++) anyFree = !slots[i].Exists();
        if (!anyFree) return -1;
        while (true)
        {
            var i = rand.Range(start, end);
            if (!slots[i].Exists()) return i;
        }
    }

    /// <summary>The row's tag sizes impact effects and chooses the blasts that reach the character.</summary>
    public static void setColliderTags(SceneObject obj, string tagName)
    {
        if (obj.Get<Collider>() is not null) obj.Tag = tagName;
        for (var i = 0; i < obj.ChildCount; i++) setColliderTags(obj.GetChild(i), tagName);
    }
}
