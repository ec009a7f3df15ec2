using Velmorath.Engine;
using Velmorath.Game.Allies;

namespace Velmorath.Content;

/// <summary>
/// The clips of a comrade on the wall. He leans over the parapet, his rifle laid down at the field; a shot
/// kicks, then the far hand works the bolt before he is ready for the next order. The war cry's answer raises
/// his free fist while the near hand keeps the rifle where it was.
/// </summary>
internal static class WallSoldierClips
{
    private const float FireLength = 1.1f;
    private const float ShotAt = 0.02f;

    /// <summary>The far hand reaches the bolt: the sound of working it starts here.</summary>
    private const float BoltAt = 0.33f;

    private const float JkaraLength = 2.4f;
    private const float DieLength = 1.5f;

    /// <summary>How far the torso bows, so the rifle points down from the walkway into the field.</summary>
    private const float AimDown = 18f;

    /// <summary>The bolt's handle and the hand drawing it back, in the torso's space.</summary>
    private static readonly Vec2 BoltHandle = PlayerRig.TriggerGrip + new Vec2(0.1f, 0.05f);
    private static readonly Vec2 BoltDrawn = PlayerRig.TriggerGrip + new Vec2(0.01f, 0.06f);

    /// <summary>Leaning over the parapet, the face kept level while the body bows.</summary>
    public static PlayerPose Aim => PlayerPose.Aim() with { Torso = -AimDown, Head = AimDown * 0.5f };

    public static AnimationClip Idle()
    {
        var a = Aim;
        return Clip("wall-soldier-idle", 2.8f, loop: true, (0f, a), (1.4f, a with { BodyY = -0.007f, Head = a.Head + 3f }), (2.8f, a)).Build();
    }

    public static AnimationClip Fire()
    {
        var a = Aim;
        var kick = a with { BodyX = -0.02f, Torso = a.Torso + 6f, Head = a.Head - 4f, BackUpper = a.BackUpper - 4f };
        var onBolt = At(a, BoltHandle);
        var drawn = At(a, BoltDrawn);
        return Clip("wall-soldier-fire", FireLength, loop: false,
                (0f, a), (0.04f, kick), (0.2f, a), (BoltAt, onBolt), (0.48f, drawn), (0.64f, onBolt), (0.74f, onBolt with { Head = a.Head - 2f }), (0.92f, a), (FireLength, a))
            .Event(ShotAt, nameof(SoldierShooter.FireNow))
            .Event(BoltAt, nameof(SoldierShooter.PlayReloadSound))
            // Just before the end, so the order is off by the time the clip hands back to standing.
            .Event(FireLength - 0.05f, nameof(SoldierShooter.setFireOff))
            .Build();
    }

    /// <summary>The answer to the war cry: the fist thrust up three times, the head thrown back in the shout.</summary>
    public static AnimationClip Jkara()
    {
        var a = Aim;
        var up = a with { BackUpper = 168f, BackFore = 8f, Head = a.Head + 22f, BodyY = 0.02f };
        var pulled = up with { BackUpper = 150f, BackFore = 55f, Head = a.Head + 12f, BodyY = 0f };
        return Clip("wall-soldier-jkara", JkaraLength, loop: false,
                (0f, a), (0.25f, up), (0.6f, pulled), (0.9f, up), (1.25f, pulled), (1.6f, up), (2.05f, up), (JkaraLength, a))
            .Event(JkaraLength - 0.05f, nameof(SoldierShooter.setJkaraOff))
            .Build();
    }

    /// <summary>Thrown back from the parapet, and down behind it.</summary>
    public static AnimationClip Die()
    {
        var a = Aim;
        return Clip("wall-soldier-die", DieLength, loop: false, (0f, a), (0.25f, a.Struck()), (0.9f, a.Fallen()), (DieLength, a.Fallen())).Build();
    }

    private static PlayerPose At(PlayerPose aim, Vec2 hand)
    {
        var (upper, fore) = PlayerRig.BackArmAt(hand);
        return aim with { BackUpper = upper, BackFore = fore };
    }

    private static AnimationClipBuilder Clip(string name, float length, bool loop, params (float At, PlayerPose Pose)[] poses)
    {
        var curves = new CurveSet();
        foreach (var (at, pose) in poses) pose.Key(curves, at);
        return curves.Into(new AnimationClipBuilder(name, length, loop));
    }
}
