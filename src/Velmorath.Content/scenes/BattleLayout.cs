using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Where everything of a battle stands in the world. The post is at the left and attackers come from
/// the right (−x is towards the wall); the camera looks along +z, so depth grows away from the viewer.
/// The numbers are chosen so the game's own constants read right on screen:
/// <list type="bullet">
/// <item>a walker arrives within 1 unit of its lane's end, which lies inside the wall, so he stops at its
/// face and strikes it; the fort's own x lies inside the wall's body, farther behind the face than its
/// widest grenade damage band (2) reaches, so a grenade bursting on the walkers at the wall spares the fort
/// and one that comes down on the wall itself does not;</item>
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

    /// <summary>The foot of the wall's outer face, where the walkers strike; the fort's pieces are placed from it.</summary>
    public static readonly Vec3 FortFace = new(-3.9f, -2.6f, 4f);

    /// <summary>
    /// The fort's own position ("FortCollider"), from which its grenade damage bands are measured: inside the wall's
    /// body, so the widest band (2) ends just short of the face with room for a walker's body striking it.
    /// </summary>
    public static readonly Vec3 FortPosition = FortFace - new Vec3(2.3f, 0f, 0f);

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

    /// <summary>A walker stops once he is nearer than this to his lane's end.</summary>
    private const float ArrivalReach = 1f;

    /// <summary>How far out from the wall's face the walker nearest it stands: his blows land on the face.</summary>
    private const float StopFromFace = 0.25f;

    /// <summary>The step in x between the lanes' stops: each walker at the wall stands at an x of his own, so they can be counted.</summary>
    private const float LaneStopStep = 0.08f;

    /// <summary>Lane <paramref name="i"/>'s start, far right off screen on the line it runs in by; nearer lanes run lower on screen.</summary>
    public static Vec3 LaneStart(int i) => LaneEntry(i) - LaneHeading(i) * OffScreenRun;

    /// <summary>Lane <paramref name="i"/>'s end, inside the wall: a walker arriving within reach of it stands at his stop, at the wall's face.</summary>
    public static Vec3 LaneEnd(int i) => LaneStop(i) + LaneHeading(i) * ArrivalReach;

    /// <summary>Where the view's edge meets lane <paramref name="i"/>; nearer lanes enter lower on screen.</summary>
    private static Vec3 LaneEntry(int i)
    {
        var d = LaneDepth(i);
        return new Vec3(LaneEntryX + 0.5f * (i % 2), -3.2f + 0.55f * d, 0.9f + 2f * d);
    }

    /// <summary>
    /// Where a walker of lane <paramref name="i"/> stands striking the wall: staggered in depth like the lane and
    /// spread up the wall's foot; lanes next to each other in depth stand three steps apart in x (3 and 8 share
    /// no factor, so every lane has an x of its own).
    /// </summary>
    private static Vec3 LaneStop(int i)
    {
        var d = LaneDepth(i);
        return new Vec3(FortFace.X + StopFromFace + LaneStopStep * (3 * i % LaneCount), -2.62f + 1f * d, 3.4f + 2f * d);
    }

    /// <summary>The way lane <paramref name="i"/> runs, towards the wall.</summary>
    private static Vec3 LaneHeading(int i) => Vec3.Normalize(LaneStop(i) - LaneEntry(i));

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
