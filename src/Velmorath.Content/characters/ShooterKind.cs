using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// What sets one kind of shooting villain apart: the figure it is drawn as (a walker's kind of puppet),
/// how it comes onto its post, and what it fires.
/// </summary>
internal sealed record ShooterKind
{
    /// <summary>The puppet: art, joints, size, hit points and voice.</summary>
    public required WalkerKind Body { get; init; }

    /// <summary>Seen from the front: runs in for six seconds instead of rising from cover.</summary>
    public bool FrontModel { get; init; }

    /// <summary>Lobs grenades at the fort rather than shooting at the soldier.</summary>
    public bool Throws { get; init; }

    /// <summary>Puppet units the figure rises to come up from behind its cover: its head and shoulders, and the rifle.</summary>
    public float Rise { get; init; }

    /// <summary>
    /// How high over his soles, at scale 1, the root is: at his hips. Grenade blasts are measured from the root, and a
    /// grenade comes down on a rifleman's head, so with the root at his feet the blast would fall short of him.
    /// </summary>
    public float RootHeight => Body.HipHeight * Body.PuppetScale;

    /// <summary>How many seconds its rise clip lasts; its end stops the rise.</summary>
    public const float RiseTime = 1f;

    /// <summary>The rise speed, in world units a second, of a figure scaled by <paramref name="scale"/>.</summary>
    public float UpSpeed(float scale) => Rise * Body.PuppetScale * scale / RiseTime;

    /// <summary>The point of the weapon's art (0..1) that shots leave from, or where the grenade leaves the hand.</summary>
    public required Vec2 Muzzle { get; init; }
}
