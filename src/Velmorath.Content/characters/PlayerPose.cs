using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// One pose of the player: hips (offset from standing), joint angles, the weapons' turn in his hand and
/// whether a grenade is in it. He faces +x: a limb swung forward has a positive angle, a torso leaning back
/// a positive one. The torso's angle shows until the firing loop has an aim and once it is off; in between the loop aims it.
/// </summary>
internal sealed record PlayerPose
{
    public float BodyX { get; init; }
    public float BodyY { get; init; }
    public float Torso { get; init; }
    public float Head { get; init; }
    public float BackUpper { get; init; }
    public float BackFore { get; init; }
    public float FrontUpper { get; init; }
    public float FrontFore { get; init; }
    public float Weapons { get; init; }
    public float BackThigh { get; init; }
    public float BackShin { get; init; }
    public float FrontThigh { get; init; }
    public float FrontShin { get; init; }
    public bool GrenadeInHand { get; init; } = true;

    /// <summary>Aiming: both hands on the gun, the gun level with the torso, standing behind the merlons.</summary>
    public static PlayerPose Aim()
    {
        var (frontUpper, frontFore) = PlayerRig.FrontArm;
        var (backUpper, backFore) = PlayerRig.BackArm;
        return new PlayerPose
        {
            FrontUpper = frontUpper, FrontFore = frontFore, BackUpper = backUpper, BackFore = backFore,
            Weapons = PlayerRig.WeaponsLevel,
            FrontThigh = 10f, FrontShin = -8f, BackThigh = -6f, BackShin = -3f,
        };
    }

    /// <summary>Thrown back by a blow from this pose, the gun swinging down.</summary>
    public PlayerPose Struck() => this with { BodyX = -0.06f, Torso = 25f, Head = 20f, FrontUpper = 40f, BackUpper = 60f, Weapons = Weapons - 30f };

    /// <summary>Fallen from this pose behind the merlons, the gun flat with him.</summary>
    public PlayerPose Fallen() => Struck() with { BodyX = -0.15f, BodyY = -0.95f, Torso = 70f, Head = 30f, Weapons = Weapons + 80f, FrontThigh = 80f, FrontShin = -110f, BackThigh = 70f, BackShin = -100f };

    public void Key(CurveSet curves, float time)
    {
        curves.Key(time, PlayerPaths.Body, ClipProperty.PositionX, BodyX)
            .Key(time, PlayerPaths.Body, ClipProperty.PositionY, PlayerRig.HipHeight + BodyY)
            .Key(time, PlayerPaths.Torso, ClipProperty.RotationZ, Torso)
            .Key(time, PlayerPaths.Head, ClipProperty.RotationZ, Head)
            .Key(time, PlayerPaths.ArmBack, ClipProperty.RotationZ, BackUpper)
            .Key(time, PlayerPaths.ForearmBack, ClipProperty.RotationZ, BackFore)
            .Key(time, PlayerPaths.ArmFront, ClipProperty.RotationZ, FrontUpper)
            .Key(time, PlayerPaths.ForearmFront, ClipProperty.RotationZ, FrontFore)
            .Key(time, PlayerPaths.Weapons, ClipProperty.RotationZ, Weapons)
            .Key(time, PlayerPaths.LegBack, ClipProperty.RotationZ, BackThigh)
            .Key(time, PlayerPaths.ShinBack, ClipProperty.RotationZ, BackShin)
            .Key(time, PlayerPaths.LegFront, ClipProperty.RotationZ, FrontThigh)
            .Key(time, PlayerPaths.ShinFront, ClipProperty.RotationZ, FrontShin);
    }
}
