using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The walker's puppet: hips, legs and torso, the torso carrying head and arms, the front hand the weapon.
/// Far limbs draw behind the torso, near ones in front, the weapon between the near thigh and the near arm; the
/// whole figure draws as one unit among the others.
/// </summary>
internal static class WalkerPuppet
{
    /// <summary>The weapon's turn in the hand: its haft leaves the fist at right angles to the forearm, head forward.</summary>
    public const float WeaponInHand = 90f;

    public static WalkerParts Build(SceneObject root, WalkerKind kind)
    {
        var layer = kind.SortingLayer;
        // Drawn as one unit by the root's depth, so no part of a farther figure covers a nearer one.
        root.Add(new SortingGroup());
        var puppet = Rig.Marker(root, "puppet", Vec3.Zero);
        // The walker turns its root's forward (+z) down the lane; turning the puppet back shows the art to the
        // camera facing −x, and mirrored once the walker turns round to +x.
        puppet.Transform.LocalRotation = Rotations.Euler(0f, kind.PuppetTurn, 0f);
        puppet.Transform.LocalScale = new Vec3(kind.PuppetScale);
        var body = Rig.Marker(puppet, "body", new Vec3(0f, kind.HipHeight, 0f));

        var torsoArt = kind.Part("torso");
        var torso = Rig.Part(body, "torso", torsoArt, Vec3.Zero, layer, 4);
        var chest = Rig.Marker(torso, "chest", Rig.Joint(torsoArt, new Vec2(0.5f, 0.55f)));
        Rig.Part(torso, "head", kind.Part("head"), Rig.Joint(torsoArt, kind.Neck), layer, 5);

        var upperArt = kind.Part("upper-arm");
        var foreArt = kind.Part("forearm");
        var shoulder = Rig.Joint(torsoArt, kind.Shoulder);
        var elbow = Rig.Joint(upperArt, kind.Elbow);
        var backArm = Rig.Part(torso, "arm-back", upperArt, shoulder, layer, 0);
        Rig.Part(backArm, "forearm", foreArt, elbow, layer, 1);
        var frontArm = Rig.Part(torso, "arm-front", upperArt, shoulder, layer, 9);
        var frontFore = Rig.Part(frontArm, "forearm", foreArt, elbow, layer, 10);
        var weaponArt = kind.Part("weapon");
        var weapon = Rig.Part(frontFore, "weapon", weaponArt, Rig.Joint(foreArt, kind.Grip), layer, 8, kind.WeaponInHand);
        // The blow's dust shows here; the melee behaviour finds it by this name.
        Rig.Marker(weapon, "hitspot", Rig.Joint(weaponArt, kind.HitSpot));

        var backFoot = Leg(body, "leg-back", kind, layer, thighOrder: 3, shinOrder: 2);
        var frontFoot = Leg(body, "leg-front", kind, layer, thighOrder: 7, shinOrder: 6);
        return new WalkerParts(backFoot, frontFoot, chest);
    }

    /// <summary>A leg hanging from the hips; returns the point under the middle of its sole.</summary>
    private static SceneObject Leg(SceneObject body, string name, WalkerKind kind, string layer, int thighOrder, int shinOrder)
    {
        var thighArt = kind.Part("thigh");
        var shinArt = kind.Part("shin");
        var thigh = Rig.Part(body, name, thighArt, Vec3.Zero, layer, thighOrder);
        var shin = Rig.Part(thigh, "shin", shinArt, Rig.Joint(thighArt, kind.Knee), layer, shinOrder);
        return Rig.Marker(shin, "foot", Rig.Joint(shinArt, new Vec2(0.4f, kind.SoleY)));
    }
}
