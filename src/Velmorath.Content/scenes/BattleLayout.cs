using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Where everything of a battle stands in the world. The post is at the left and attackers come from
/// the right (−x is towards the wall); the camera looks along +z, so depth grows away from the viewer.
/// The numbers are chosen so the game's own constants read right on screen:
/// <list type="bullet">
/// <item>a walker arrives within 1 unit of its lane's end, which lies 0.45–0.6 in front of the fort's
/// x, so walkers at the wall stand inside the fort's grenade damage bands (1, 1.5, 2) and walkers
/// 2 units out stand outside them;</item>
/// <item>walkers keep to the nearest row (z below 7, where drops are placed as "near"); the second row
/// lies between 7 and 15 and the third beyond 15;</item>
/// <item>the cloud spawner sits at the origin, so clouds enter at world x = −50.</item>
/// </list>
/// </summary>
public static class BattleLayout
{
    public const float OrthographicSize = 3.5f;

    public static readonly Vec3 CameraPosition = new(0f, 0f, -10f);

    /// <summary>The depth of the on-screen controls' colliders: nearer than anything in the world, beyond the aim ray's start at −20.</summary>
    public const float ControlShieldDepth = -15f;

    /// <summary>Where the ground meets the hills.</summary>
    public const float HorizonY = 0.15f;

    /// <summary>The foot of the wall's outer face: the fort's own position, from which grenade damage bands are measured.</summary>
    public static readonly Vec3 FortFace = new(-3.9f, -2.6f, 4f);

    /// <summary>The walkway behind the parapet, where the soldier stands (enemy riflemen aim here).</summary>
    public static readonly Vec3 PlayerPost = new(-4.45f, 0.45f, 4f);

    /// <summary>Lanes in use; special walkers take lanes 4 to 7.</summary>
    public const int LaneCount = 8;

    /// <summary>A walker this far right is wholly hidden (the view's half width is about 6.22).</summary>
    private const float LaneEntryX = 7.6f;

    /// <summary>
    /// How far beyond the view's edge, along its lane, a walker sets out. The first wave is sent as the battle
    /// opens; from here it comes into view only once the level's opening line (two seconds) has gone.
    /// </summary>
    private const float OffScreenRun = 3f;

    private const float LaneEndX = -4.5f;

    /// <summary>Lane <paramref name="i"/>'s start, far right off screen on the line it runs in by; nearer lanes run lower on screen.</summary>
    public static Vec3 LaneStart(int i)
    {
        var d = LaneDepth(i);
        var entry = new Vec3(LaneEntryX + 0.5f * (i % 2), -3.2f + 0.55f * d, 0.9f + 2f * d);
        return entry + Vec3.Normalize(entry - LaneEnd(i)) * OffScreenRun;
    }

    /// <summary>Lane <paramref name="i"/>'s end at the foot of the wall, staggered in depth like its start.</summary>
    public static Vec3 LaneEnd(int i)
    {
        var d = LaneDepth(i);
        return new Vec3(LaneEndX + 0.15f * (i % 2), -2.45f + 0.5f * d, 3.6f + 2f * d);
    }

    private static float LaneDepth(int i) => i / (float)(LaneCount - 1);

    /// <summary>The lowest point of any lane: its start on the nearest line, where the floor under the walkers begins.</summary>
    public static float LowestLaneY => LaneStart(0).Y;

    /// <summary>The floor under the walkers reaches this near to the viewer: past the nearest lane's start.</summary>
    public const float FloorNearZ = -5f;

    /// <summary>
    /// The depth rows, nearest first. Each has a ground collider spanning its band of screen height, so
    /// a touch on a row's ground lands on that row (and a grenade bursts there); farther rows are smaller.
    /// </summary>
    public static readonly IReadOnlyList<DepthRow> Rows =
    [
        new("Layer1", GroundY: -2.45f, Z: 6.5f, BandBottom: -8f, BandTop: -1.45f, Scale: 1f),
        new("Layer2", GroundY: -0.95f, Z: 10f, BandBottom: -1.45f, BandTop: -0.45f, Scale: 0.6f),
        new("Layer3", GroundY: -0.05f, Z: 18f, BandBottom: -0.45f, BandTop: 0.55f, Scale: 0.4f),
    ];

    /// <summary>The box behind the whole playing area, so every touch hits something; far impacts are drawn small.</summary>
    public static readonly DepthRow Backstop = new("Layer4", GroundY: HorizonY, Z: 40f, BandBottom: -30f, BandTop: 30f, Scale: 0.3f);

    /// <summary>
    /// The physics layer of the soldier, his weapons and the fort. Defenders do not meet each other, so the
    /// soldier's shots and grenades fly through himself and the wall below him; shots take their gun's layer.
    /// </summary>
    public const string DefendersLayer = "Defenders";

    /// <summary>Half the width of the ground colliders: well past the view and any camera shake.</summary>
    public const float FieldHalfWidth = 40f;
}
