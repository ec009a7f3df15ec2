using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Where the village post's people and points stand. The gate's arch opens under the soldier, in the post's wall
/// just left of its face; every villager walks for the point inside it from wherever his lane starts, so the
/// lanes close into one road at the gate, and walks on behind the wall's front block, where he is taken away.
/// The assassins keep to a verge of their own in front of the nearest lane, and the commander stands beside the
/// gate at its end, where they go to strike.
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

    /// <summary>
    /// How far in front of the nearest villagers' line (and lower on screen by the road's slope) the assassins' verge
    /// runs: more than a villager's and an assassin's half depths and a bullet's, so a shot that finds an assassin
    /// has no villager between him and the muzzle, nor behind the point the touch finds on him.
    /// </summary>
    private static readonly Vec3 VergeOffset = new(0f, -0.22f, -0.8f);

    /// <summary>His feet, right of the gate, on the assassins' verge where it ends: the road's villagers pass behind him.</summary>
    public static readonly Vec3 CommanderPoint = Verge(-3.2f) + new Vec3(0f, 0.3f, 0f);

    /// <summary>
    /// The point of the assassins' verge at <paramref name="x"/>: in front of the line the nearest lane's villagers
    /// walk from their start to the gate, by <see cref="VergeOffset"/>.
    /// </summary>
    public static Vec3 Verge(float x)
    {
        var start = BattleLayout.LaneStart(0);
        var along = (start.X - x) / (start.X - GatePoint.X);
        return Vec3.Lerp(start, GatePoint, along) + VergeOffset;
    }

    /// <summary>Back the way he came, beyond the right edge.</summary>
    public static readonly Vec3 EscapePoint = new(11f, -2.9f, 2f);
}
