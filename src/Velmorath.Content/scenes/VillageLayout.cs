using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Where the village post's people and points stand. The gate's arch opens under the soldier, in the post's wall
/// just left of its face; every villager walks for the point inside it from wherever his lane starts, so the
/// lanes close into one road at the gate, and walks on behind the wall's front block, where he is taken away.
/// The commander stands beside the gate, a little back from the road, where the assassins go to strike.
/// </summary>
internal static class VillageLayout
{
    public const string Commander = "Torvane";

    /// <summary>The villagers' target: within 1 unit of it a villager has passed.</summary>
    public const string Gate = "VillageGate";

    /// <summary>Where an assassin runs off to after his strike; reaching it removes him.</summary>
    public const string Escape = "AssassinEscape";

    /// <summary>The middle of the arch's opening, at the road's level.</summary>
    public static readonly Vec3 GatePoint = new(-4.5f, -2.4f, 4.5f);

    /// <summary>His feet, right of the gate and a step back from the road.</summary>
    public static readonly Vec3 CommanderPoint = new(-3.2f, -2.1f, 4.2f);

    /// <summary>Back the way he came, beyond the right edge.</summary>
    public static readonly Vec3 EscapePoint = new(11f, -2.9f, 2f);
}
