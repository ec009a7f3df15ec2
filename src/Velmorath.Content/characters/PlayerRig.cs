using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Measures of the player's puppet, from the artist's joints. He holds every gun the same way: its trigger
/// grip in the near hand at chest height, the far hand on the fore-end, both arms solved to reach them,
/// and the guns level with the torso, so that turning the torso aims them.
/// </summary>
internal static class PlayerRig
{
    public const string LauncherName = "GrenadeLauncher";

    public static Sprite Torso => Art("torso");
    public static Sprite Head => Art("head");
    public static Sprite UpperArmFront => Art("upper-arm-front");
    public static Sprite UpperArmBack => Art("upper-arm-back");
    public static Sprite ForearmFront => Art("forearm-front");
    public static Sprite ForearmBack => Art("forearm-back");
    public static Sprite Hand => Art("hand");
    public static Sprite Thigh => Art("thigh");
    public static Sprite Shin => Art("shin");

    /// <summary>Hips above the soles.</summary>
    public static float HipHeight => -Rig.Joint(Thigh, new Vec2(0.5f, 0.053f)).Y - Rig.Joint(Shin, new Vec2(0.318f, 0.025f)).Y;

    public static Vec3 Neck => Rig.Joint(Torso, new Vec2(0.528f, 0.94f));
    public static Vec3 ShoulderFront => Rig.Joint(Torso, new Vec2(0.625f, 0.83f));
    public static Vec3 ShoulderBack => Rig.Joint(Torso, new Vec2(0.417f, 0.83f));
    public static Vec3 HipFront => Rig.Joint(Torso, new Vec2(0.54f, 0.16f));
    public static Vec3 HipBack => Rig.Joint(Torso, new Vec2(0.46f, 0.16f));
    public static Vec3 Elbow => Rig.Joint(UpperArmFront, new Vec2(0.5f, 0.10f));
    public static Vec3 Wrist => Rig.Joint(ForearmFront, new Vec2(0.5f, 0.089f));
    public static Vec3 HandGrip => Rig.Joint(Hand, new Vec2(0.5f, 0.40f));
    public static Vec3 Knee => Rig.Joint(Thigh, new Vec2(0.5f, 0.053f));

    /// <summary>The guns' trigger grip in the torso's space: at chest height, a little ahead of the body.</summary>
    public static readonly Vec2 TriggerGrip = new(0.22f, 0.24f);

    /// <summary>The far hand's hold on the fore-end, ahead of the trigger grip; near enough each gun's fore-grip.</summary>
    public static readonly Vec2 ForeGrip = TriggerGrip + new Vec2(0.2f, 0.005f);

    /// <summary>Where the far hand goes to push a round in: the breech, just above the trigger grip.</summary>
    public static readonly Vec2 Breech = TriggerGrip + new Vec2(0.02f, 0.07f);

    private static float UpperArm => -Elbow.Y;

    /// <summary>Forearm and hand in line, to the grip.</summary>
    private static float LowerArm => -Wrist.Y - HandGrip.Y;

    public static (float Upper, float Lower) FrontArm => Rig.Reach(Flat(ShoulderFront), TriggerGrip, UpperArm, LowerArm);

    public static (float Upper, float Lower) BackArm => BackArmAt(ForeGrip);

    public static (float Upper, float Lower) BackArmAtBreech => BackArmAt(Breech);

    /// <summary>The far arm's angles that put its hand on <paramref name="point"/> of the torso's space.</summary>
    public static (float Upper, float Lower) BackArmAt(Vec2 point) => Rig.Reach(Flat(ShoulderBack), point, UpperArm, LowerArm);

    /// <summary>The weapons' turn in the near hand that lays them level with the torso.</summary>
    public static float WeaponsLevel
    {
        get
        {
            var (upper, lower) = FrontArm;
            return -(upper + lower);
        }
    }

    private static Vec2 Flat(Vec3 v) => new(v.X, v.Y);

    private static Sprite Art(string part) => ArtCatalog.Embedded.Sprite("characters/player/" + part);
}
