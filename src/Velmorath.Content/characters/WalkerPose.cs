using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// One pose of a walker: where the hips are (offset from standing, in puppet units) and every joint's
/// angle. Each clip keys every joint, so moving from one state to another never snaps a part to rest.
/// Walkers face −x: a limb swung forward has a negative angle, a torso leaning forward a positive one.
/// </summary>
internal sealed record WalkerPose
{
    public float BodyX { get; init; }
    public float BodyY { get; init; }
    public float BodyAngle { get; init; }
    public float Torso { get; init; }
    public float Head { get; init; }
    public float BackUpper { get; init; }
    public float BackFore { get; init; }
    public float FrontUpper { get; init; }
    public float FrontFore { get; init; }
    public float BackThigh { get; init; }
    public float BackShin { get; init; }
    public float FrontThigh { get; init; }
    public float FrontShin { get; init; }

    /// <summary>The weapon's turn in the hand, keyed only when set: figures whose weapon turns as they aim.</summary>
    public float? Weapon { get; init; }

    /// <summary>Keys this pose at <paramref name="time"/>, with the hips <paramref name="hipHeight"/> above the soles when standing.</summary>
    public void Key(CurveSet curves, float time, float hipHeight)
    {
        curves.Key(time, WalkerPaths.Body, ClipProperty.PositionX, BodyX)
            .Key(time, WalkerPaths.Body, ClipProperty.PositionY, hipHeight + BodyY)
            .Key(time, WalkerPaths.Body, ClipProperty.RotationZ, BodyAngle)
            .Key(time, WalkerPaths.Torso, ClipProperty.RotationZ, Torso)
            .Key(time, WalkerPaths.Head, ClipProperty.RotationZ, Head)
            .Key(time, WalkerPaths.ArmBack, ClipProperty.RotationZ, BackUpper)
            .Key(time, WalkerPaths.ForearmBack, ClipProperty.RotationZ, BackFore)
            .Key(time, WalkerPaths.ArmFront, ClipProperty.RotationZ, FrontUpper)
            .Key(time, WalkerPaths.ForearmFront, ClipProperty.RotationZ, FrontFore)
            .Key(time, WalkerPaths.LegBack, ClipProperty.RotationZ, BackThigh)
            .Key(time, WalkerPaths.ShinBack, ClipProperty.RotationZ, BackShin)
            .Key(time, WalkerPaths.LegFront, ClipProperty.RotationZ, FrontThigh)
            .Key(time, WalkerPaths.ShinFront, ClipProperty.RotationZ, FrontShin);
        if (Weapon is { } weapon) curves.Key(time, WalkerPaths.Weapon, ClipProperty.RotationZ, weapon);
    }
}
