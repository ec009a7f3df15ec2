using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The body of a soldier of the post, the player's and his comrades' alike: hips, legs and torso, the torso
/// carrying head and arms. The torso is the bone an aim turns; the near hand holds the weapons.
/// </summary>
internal static class SoldierPuppet
{
    /// <summary>
    /// Builds the parts under <paramref name="root"/> in <paramref name="pose"/>, with <paramref name="head"/> as his
    /// head, and returns the torso and the near hand. The soldier draws as one unit; <paramref name="groupOrder"/>
    /// is his unit's sorting order, so a soldier standing behind another draws wholly behind him.
    /// </summary>
    public static (SceneObject Torso, SceneObject Hand) Build(SceneObject root, PlayerPose pose, Sprite head, int groupOrder)
    {
        const string layer = Characters.PlayerSortingLayer;
        root.Add(new SortingGroup { SortingOrder = groupOrder });
        var body = Rig.Marker(root, "body", new Vec3(0f, PlayerRig.HipHeight, 0f));
        Leg(body, "leg-back", PlayerRig.HipBack, pose.BackThigh, pose.BackShin, 1, 0);
        var torso = Rig.Part(body, "torso", PlayerRig.Torso, Vec3.Zero, layer, 4, pose.Torso);
        Leg(body, "leg-front", PlayerRig.HipFront, pose.FrontThigh, pose.FrontShin, 6, 5);
        Rig.Part(torso, "head", head, PlayerRig.Neck, layer, 7);

        var backArm = Rig.Part(torso, "arm-back", PlayerRig.UpperArmBack, PlayerRig.ShoulderBack, layer, 2, pose.BackUpper);
        var backFore = Rig.Part(backArm, "forearm", PlayerRig.ForearmBack, PlayerRig.Elbow, layer, 3, pose.BackFore);
        Rig.Part(backFore, "hand", PlayerRig.Hand, PlayerRig.Wrist, layer, 3);

        var frontArm = Rig.Part(torso, "arm-front", PlayerRig.UpperArmFront, PlayerRig.ShoulderFront, layer, 9, pose.FrontUpper);
        var frontFore = Rig.Part(frontArm, "forearm", PlayerRig.ForearmFront, PlayerRig.Elbow, layer, 10, pose.FrontFore);
        var hand = Rig.Part(frontFore, "hand", PlayerRig.Hand, PlayerRig.Wrist, layer, 12);
        return (torso, hand);
    }

    private static void Leg(SceneObject body, string name, Vec3 hip, float thighAngle, float shinAngle, int thighOrder, int shinOrder)
    {
        var thigh = Rig.Part(body, name, PlayerRig.Thigh, hip, Characters.PlayerSortingLayer, thighOrder, thighAngle);
        Rig.Part(thigh, "shin", PlayerRig.Shin, PlayerRig.Knee, Characters.PlayerSortingLayer, shinOrder, shinAngle);
    }
}
