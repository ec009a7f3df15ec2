using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// The player's clips. Their lengths set his cadence: a shot every <see cref="FireLength"/> seconds and a round
/// back in the clip every <see cref="ReloadStep"/> seconds, each divided by its speed factor.
/// </summary>
internal static class PlayerClips
{
    public const float FireLength = 0.3f;

    /// <summary>The shot leaves almost at once, so a touch answers without a wait; the rest of the clip is recoil.</summary>
    public const float ShotAt = 0.02f;

    public const float ReloadStep = 0.3f;
    public const float RoundIn = 0.2f;
    public const float SwapLength = 0.45f;
    public const float ThrowLength = 0.7f;
    public const float ThrowRelease = 0.42f;
    public const float HitLength = 0.4f;
    public const float DieLength = 1.5f;

    private static PlayerPose Aim => PlayerPose.Aim();

    /// <summary>Aiming and breathing.</summary>
    public static AnimationClip Idle() =>
        Clip("player-idle", 2.4f, loop: true, (0f, Aim), (1.2f, Aim with { BodyY = -0.006f, Head = 2f }), (2.4f, Aim)).Build();

    /// <summary>At ease, gun lowered in the near hand, before the soldier is given the fight.</summary>
    public static AnimationClip Rest()
    {
        var rest = Aim with { FrontUpper = 8f, FrontFore = 25f, Weapons = -80f, BackUpper = -4f, BackFore = 6f, Head = -4f };
        return Clip("player-rest", 3f, loop: true, (0f, rest), (1.5f, rest with { BodyY = -0.008f, Head = -2f }), (3f, rest)).Build();
    }

    public static AnimationClip Fire()
    {
        var a = Aim;
        var kick = a with { BodyX = -0.015f, Head = -4f, FrontUpper = a.FrontUpper - 6f, FrontFore = a.FrontFore - 4f, BackUpper = a.BackUpper - 4f, Weapons = a.Weapons + 8f };
        return Clip("player-fire", FireLength, loop: false, (0f, a), (0.04f, kick), (FireLength, a))
            .Event(ShotAt, nameof(PlayerShoot.FireNow))
            .Event(FireLength, nameof(Player.setFireOff))
            .Build();
    }

    /// <summary>One round: the gun tips up, the far hand goes to the breech, pushes a round in and returns to the fore-end.</summary>
    public static AnimationClip Reload()
    {
        var a = Aim;
        var (upper, fore) = PlayerRig.BackArmAtBreech;
        var atBreech = a with { BackUpper = upper, BackFore = fore, Weapons = a.Weapons + 18f, Head = 6f };
        return Clip("player-reload", ReloadStep, loop: true, (0f, a), (0.15f, atBreech), (RoundIn, atBreech with { Weapons = a.Weapons + 14f }), (ReloadStep, a))
            .Event(0.05f, nameof(PlayerShoot.playReloadSound))
            .Event(RoundIn, nameof(PlayerShoot.Reload))
            .Build();
    }

    /// <summary>The gun goes down out of sight and the new one comes up.</summary>
    public static AnimationClip Swap()
    {
        var a = Aim;
        var low = a with { Weapons = a.Weapons - 50f, FrontUpper = a.FrontUpper + 10f, BackUpper = -10f, BackFore = 10f, Head = -6f };
        return Clip("player-swap", SwapLength, loop: false, (0f, a), (0.15f, low), (0.3f, low), (SwapLength, a))
            .Event(SwapLength, nameof(Player.setSawpFalse))
            .Build();
    }

    /// <summary>
    /// An overarm throw: the near arm swings back and over, lets go, and drops; a fresh grenade is in the hand at
    /// the end. The arm ends a whole turn on from where it began, so this state leaves without a cross-fade.
    /// </summary>
    public static AnimationClip Throw()
    {
        var a = Aim;
        var windUp = a with { FrontUpper = -150f, FrontFore = -60f, BackUpper = 80f, BackFore = 10f, Head = 5f, BodyX = -0.03f };
        var release = windUp with { FrontUpper = -250f, FrontFore = -10f, BodyX = 0.02f, GrenadeInHand = false };
        var follow = release with { FrontUpper = -280f, FrontFore = 0f, BackUpper = 20f };
        var drop = a with { FrontUpper = a.FrontUpper - 360f, GrenadeInHand = false };
        return Clip("player-grenade", ThrowLength, loop: false, (0f, a), (0.3f, windUp), (ThrowRelease, release), (0.55f, follow), (0.69f, drop), (ThrowLength, a with { FrontUpper = drop.FrontUpper }))
            .Event(ThrowRelease, nameof(PlayerShoot.FireNow))
            .Event(ThrowLength, nameof(Player.SetGrenadeOff))
            .Build();
    }

    public static AnimationClip Hit()
    {
        var a = Aim;
        var flinch = a with { BodyX = -0.04f, Head = -15f, FrontUpper = a.FrontUpper - 10f, Weapons = a.Weapons + 6f };
        return Clip("player-hit", HitLength, loop: false, (0f, a), (0.08f, flinch), (HitLength, a))
            .Event(0.3f, nameof(Player.setHitOff))
            .Build();
    }

    /// <summary>Thrown back and down behind the merlons, the gun falling flat with him.</summary>
    public static AnimationClip Die()
    {
        var a = Aim;
        return Clip("player-die", DieLength, loop: false, (0f, a), (0.25f, a.Struck()), (0.9f, a.Fallen()), (DieLength, a.Fallen()))
            .Event(0f, nameof(Player.setHitOff))
            .Event(DieLength, nameof(Player.setDieOff))
            .Build();
    }

    private static AnimationClipBuilder Clip(string name, float length, bool loop, params (float At, PlayerPose Pose)[] poses)
    {
        var curves = new CurveSet();
        foreach (var (at, pose) in poses)
        {
            pose.Key(curves, at);
            curves.Key(at, PlayerPaths.Grenade, ClipProperty.Active, pose.GrenadeInHand ? 1f : 0f);
        }
        var clip = new AnimationClipBuilder(name, length, loop);
        return curves.Into(clip);
    }
}
