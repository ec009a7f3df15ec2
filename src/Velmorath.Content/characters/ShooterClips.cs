using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>
/// The clips of a shooting villain: the rise from cover (or the run in), the aim and a clumsier idle, the
/// shot or the throw, the hit and the fall. Riflemen hold the rifle with its butt at the shoulder; both hands
/// are put on it by reaching the arms to the grip and the fore-stock, so every pose holds the rifle true.
/// </summary>
internal sealed class ShooterClips
{
    /// <summary>
    /// Seconds of the tell before every shot, at the quickest "gunSpeed": the rifle comes up from the ready and is
    /// levelled at the wall. A soldier who sees it and stops firing is not fired on: near its end the rifleman looks
    /// again and lowers his rifle if the soldier is down.
    /// </summary>
    private const float AimLength = 0.9f;

    /// <summary>Share of the aim at which the rifle is level.</summary>
    private const float LevelledAt = 0.55f;

    /// <summary>Share of the aim at which he looks again whether the soldier still stands to fire, in time for the end of the aim to follow it.</summary>
    private const float LookAgainAt = 0.8f;

    /// <summary>Seconds the glint shows at the muzzle before the shot: the rifleman is committed.</summary>
    private const float GlintLead = 0.2f;

    /// <summary>Path of the glint from the rifleman's root.</summary>
    private const string GlintPath = WalkerPaths.Weapon + "/" + ShooterTemplate.MuzzleName + "/" + ShooterTemplate.GlintName;

    /// <summary>Share of the throw clip at which the grenade leaves the hand.</summary>
    public const float ReleaseAt = 0.55f;

    private const float ShotLength = 0.5f;
    private const float ThrowLength = 1.3f;
    private const float HitLength = 0.5f;

    /// <summary>Seconds of the fall; the body lies still from then on.</summary>
    private const float FallLength = 1.3f;

    /// <summary>Share of the fall at which a body behind cover, down and sinking, is put out of sight before it could sink below its cover.</summary>
    private const float HiddenAt = 0.7f;

    private static readonly WalkerPose Stance = new()
    {
        Torso = 3f, Head = -3f,
        BackThigh = 8f, BackShin = 8f, FrontThigh = -10f, FrontShin = 12f,
    };

    /// <summary>A grenadier's grenade held before him, the other hand at his satchel.</summary>
    private static readonly WalkerPose GrenadeInHand = Stance with { FrontUpper = -25f, FrontFore = -70f, BackUpper = 10f, BackFore = -30f, Weapon = 0f };

    private readonly ShooterKind _kind;
    private readonly WalkerKind _body;
    private readonly float _hip;
    private readonly Vec2 _shoulder;
    private readonly float _upper;
    private readonly float _fore;

    public ShooterClips(ShooterKind kind)
    {
        _kind = kind;
        _body = kind.Body;
        _hip = _body.HipHeight;
        var torso = _body.Part("torso");
        var joint = Rig.Joint(torso, _body.Shoulder);
        _shoulder = new Vec2(joint.X, joint.Y);
        var upper = _body.Part("upper-arm");
        var fore = _body.Part("forearm");
        _upper = (upper.Pivot.Y - _body.Elbow.Y) * upper.Size.Y;
        _fore = (fore.Pivot.Y - _body.Grip.Y) * fore.Size.Y;
    }

    private string Name(string clip) => _body.Name + "-" + clip;

    /// <summary>Up from a crouch to the aim as the body rises over the cover; its end stops the rise.</summary>
    public AnimationClip Rise()
    {
        var crouch = Ready() with { BodyY = -0.12f, Torso = 18f, Head = 10f, FrontThigh = -45f, FrontShin = 70f, BackThigh = -20f, BackShin = 60f };
        return Clip("rise", ShooterKind.RiseTime, loop: false, (0f, crouch), (0.6f, Ready()), (1f, AtTheReady()))
            .Event(ShooterKind.RiseTime, nameof(VillanCrouch.StopUp))
            .Build();
    }

    /// <summary>The front model's sidestep into view, weapon at the ready, for as long as it runs in.</summary>
    public AnimationClip Run()
    {
        var cycle = _body.RunCycle;
        var curves = new CurveSet();
        var ready = Ready();
        for (var k = 0; k <= 8; k++)
        {
            var legs = WalkerClips.RunPose(k % 8);
            (ready with { BodyY = legs.BodyY, FrontThigh = legs.FrontThigh, FrontShin = legs.FrontShin, BackThigh = legs.BackThigh, BackShin = legs.BackShin })
                .Key(curves, k / 8f * cycle, _hip);
        }
        return curves.Into(new AnimationClipBuilder(Name("run"), cycle, loop: true))
            .Event(0f, nameof(Villan.RightFeetSmoke)).Event(cycle / 2f, nameof(Villan.LeftFeetSmoke))
            .Build();
    }

    /// <summary>Watching the wall over the cover, rifle at the ready with its muzzle up, breathing: not yet aiming.</summary>
    public AnimationClip Idle()
    {
        const float length = 1.6f;
        var ready = AtTheReady();
        var breath = ready with { Torso = ready.Torso + 2f, Head = ready.Head - 1f };
        return Clip("idle", length, loop: true, (0f, ready), (0.5f, breath), (1f, ready)).Build();
    }

    /// <summary>The tell: the rifle comes up from the ready and is levelled at the wall, held steady while he looks again.</summary>
    public AnimationClip Aiming()
    {
        return Clip("aim", AimLength, loop: false, (0f, AtTheReady()), (LevelledAt, Aim()), (1f, Aim()))
            .Event(LookAgainAt * AimLength, nameof(VillanCrouch.checkIfCrouched))
            .Build();
    }

    /// <summary>The slow one: weapon lowered, looking about, as if he had not yet seen the wall.</summary>
    public AnimationClip IdleStupid()
    {
        const float length = 2.6f;
        var lowered = Lowered() with { Head = -12f };
        var look = Lowered() with { Head = 14f, Torso = 0f };
        return Clip("idle-stupid", length, loop: true, (0f, lowered), (0.3f, lowered), (0.5f, look), (0.8f, look), (1f, lowered)).Build();
    }

    /// <summary>The shot from the levelled rifle: a glint at the muzzle for <see cref="GlintLead"/> seconds, then the shot with a kick of the rifle, and he settles back.</summary>
    public AnimationClip Shoot()
    {
        var aim = Aim();
        var kick = Aim(elevation: 9f, torso: -4f, butt: new Vec2(0.05f, -0.02f)) with { Head = -8f };
        var shotAt = GlintLead / ShotLength;
        return Clip("shoot", ShotLength, loop: false, (0f, aim), (shotAt, aim), (shotAt + 0.1f, kick), (0.7f, aim), (1f, aim))
            .Active(GlintPath, (0f, true), (GlintLead, false))
            .Event(GlintLead, nameof(VillanShooter.shootBullet))
            .Event(ShotLength, nameof(VillanCrouch.setShootOff))
            .Build();
    }

    /// <summary>The throw: the arm swings back, over and forward, letting go <see cref="ReleaseAt"/> of the way through; a new grenade is in the hand once the arm is down.</summary>
    public AnimationClip Throw()
    {
        var hold = GrenadeInHand;
        var windUp = hold with { Torso = -12f, Head = -8f, FrontUpper = 150f, FrontFore = 40f, BackUpper = -50f, BackFore = -40f, FrontThigh = -20f, BackThigh = 20f };
        var release = hold with { Torso = 20f, Head = 6f, FrontUpper = -160f, FrontFore = -15f, BackUpper = 30f, BackFore = -20f, FrontThigh = -25f, FrontShin = 25f };
        var follow = hold with { Torso = 24f, Head = 8f, FrontUpper = -60f, FrontFore = -10f, BackUpper = 35f };
        var clip = Clip("throw", ThrowLength, loop: false, (0f, hold), (0.3f, windUp), (ReleaseAt, release), (0.75f, follow), (1f, hold));
        return clip
            .Active(WalkerPaths.Weapon, (0f, true), (ReleaseAt * ThrowLength, false), (0.85f * ThrowLength, true))
            .Event(ReleaseAt * ThrowLength, nameof(VillanGrenade.ShootGrenade))
            .Event(ThrowLength, nameof(VillanCrouch.setShootOff))
            .Build();
    }

    /// <summary>The idle a grenadier keeps: the grenade weighed in the hand.</summary>
    public AnimationClip Weigh()
    {
        const float length = 1.8f;
        var hold = GrenadeInHand;
        var weigh = hold with { FrontUpper = -30f, FrontFore = -85f, Head = -6f };
        return Clip("weigh", length, loop: true, (0f, hold), (0.5f, weigh), (1f, hold)).Build();
    }

    /// <summary>A jolt back with the weapon knocked up; the hit is taken off early so another can follow.</summary>
    public AnimationClip Hit()
    {
        var jolt = Aim(elevation: 30f, torso: -22f) with { BodyX = 0.05f, Head = -25f };
        return Clip("hit", HitLength, loop: false, (0f, Aim()), (0.3f, jolt), (1f, Aim()))
            .Event(0.4f * HitLength, nameof(VillanShooter.setHitOff))
            .Event(HitLength, nameof(VillanShooter.setHitOff))
            .Build();
    }

    /// <summary>
    /// Shot through: he buckles and falls back behind his cover, the weapon flung up. A body behind cover is
    /// hidden once it lies there; one seen from the front stays in view.
    /// </summary>
    public AnimationClip Die()
    {
        var lie = _body.LyingHeight - _hip;
        var buckle = Aim(elevation: 35f, torso: -25f) with { BodyY = -0.05f, Head = -30f, FrontThigh = -20f, FrontShin = 30f };
        var down = new WalkerPose { BodyX = 0.3f, BodyY = lie, BodyAngle = -88f, Torso = -5f, Head = -10f, FrontUpper = 170f, FrontFore = -10f, BackUpper = 160f, BackFore = -20f, FrontThigh = -8f, FrontShin = 8f, BackThigh = 4f, BackShin = 6f, Weapon = 40f };
        var clip = Clip("die", FallLength, loop: false, (0f, Aim()), (0.3f, buckle), (0.65f, down), (1f, down))
            // A hit still showing when the fatal one came is cleared, so nothing plays over the fall.
            .Event(0f, nameof(VillanShooter.setHitOff))
            .Event(0.65f * FallLength, nameof(VillanShooter.FallSmoke))
            .Event(FallLength, nameof(VillanShooter.setDieOff));
        if (!_kind.FrontModel) clip.Active(WalkerPaths.Puppet, (0f, true), (HiddenAt * FallLength, false));
        return clip.Build();
    }

    /// <summary>Levelled at the wall: butt at the shoulder, rifle raised by <paramref name="elevation"/> degrees.</summary>
    private WalkerPose Aim(float elevation = 3f, float torso = 3f, Vec2? butt = null) =>
        Hold(Stance with { Torso = torso, Head = -6f }, elevation, butt ?? new Vec2(0.04f, -0.03f));

    /// <summary>Rifle across the chest, muzzle high: how he comes up and runs.</summary>
    private WalkerPose Ready() => Hold(Stance with { Torso = 6f, Head = 0f }, 50f, new Vec2(0.06f, -0.2f));

    /// <summary>Rifle held before him, muzzle up over the cover: at the ready, plainly not aiming.</summary>
    private WalkerPose AtTheReady() => Hold(Stance with { Torso = 4f, Head = -4f }, 38f, new Vec2(0.05f, -0.14f));

    private WalkerPose Lowered() => Hold(Stance with { Torso = 2f }, -25f, new Vec2(0.02f, -0.12f));

    /// <summary>
    /// <paramref name="pose"/> with both arms on the weapon: the butt at <paramref name="butt"/> from the shoulder,
    /// the weapon raised <paramref name="elevation"/> degrees in the world. A grenadier's hands keep the pose's own.
    /// </summary>
    private WalkerPose Hold(WalkerPose pose, float elevation, Vec2 butt)
    {
        if (_kind.Throws) return pose with { FrontUpper = GrenadeInHand.FrontUpper, FrontFore = GrenadeInHand.FrontFore, BackUpper = GrenadeInHand.BackUpper, BackFore = GrenadeInHand.BackFore, Weapon = 0f };
        // The torso's turn tips the rifle with it: in the torso's own frame the rifle is raised by as much more.
        var lean = pose.Torso + pose.BodyAngle;
        var raised = (elevation + lean) * MathF.PI / 180f;
        var along = new Vec2(-MathF.Cos(raised), MathF.Sin(raised));
        var weapon = _body.Part("weapon");
        var stock = (1f - weapon.Pivot.X) * weapon.Size.X;
        var buttAt = _shoulder + butt;
        var grip = buttAt + along * stock;
        var foreStock = buttAt + along * (stock + 0.22f);
        var (frontUpper, frontFore) = Rig.Reach(_shoulder, grip, _upper, _fore);
        var (backUpper, backFore) = Rig.Reach(_shoulder, foreStock, _upper, _fore);
        return pose with
        {
            FrontUpper = frontUpper,
            FrontFore = frontFore,
            BackUpper = backUpper,
            BackFore = backFore,
            // The art lies level with its muzzle to −x: turned by minus its rise in the torso's frame, less the forearm's own turn.
            Weapon = -(elevation + lean) - frontUpper - frontFore,
        };
    }

    /// <summary>A clip keyed at the given shares of its length.</summary>
    private AnimationClipBuilder Clip(string name, float length, bool loop, params (float At, WalkerPose Pose)[] poses)
    {
        var curves = new CurveSet();
        foreach (var (at, pose) in poses) pose.Key(curves, at * length, _hip);
        return curves.Into(new AnimationClipBuilder(Name(name), length, loop));
    }
}
