using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

/// <summary>
/// The ground shooting villains stand on: the battlefield of every villain, the player on the wall (who
/// stands up while his "fire" is set), the aim point "PlayerPostion", the fort and the camera's shake.
/// </summary>
internal sealed class Outpost
{
    public const float Frame = 0.02f;

    public static readonly AnimatorController ShooterController = new AnimatorControllerBuilder("Shooter")
        .Bool("stupid").Bool("idle").Bool("shoot").Float("gunSpeed").Bool("hit").Int("die").Bool("attack")
        .Layer("Base", l => l.State("rise", null))
        .Build();

    public static readonly Template Bullet = new("Bullet", root =>
    {
        root.Add(new Projectile { timeToLive = 30f, orthoview = false });
    });

    public readonly Battlefield Field = new();
    public readonly Game.Players.Player Player;
    public readonly SceneObject Aim;
    public readonly CameraManager Camera;
    public readonly PlayerAndWeapons.RecordingTarget Fort;

    public Outpost()
    {
        var scene = Rt.ActiveScene;
        scene.Create("GameManager").Add(new GameManager());
        Camera = scene.Create("Main Camera").Add(new CameraManager());
        var soldier = scene.Create("khalsaSoldier");
        soldier.Add(new Animator { Controller = new AnimatorControllerBuilder("Soldier").Bool("fire").Layer("Base", l => l.State("idle", null)).Build() });
        Player = soldier.Add(new Game.Players.Player());
        Aim = scene.Create("PlayerPostion");
        Aim.Transform.Position = new Vec3(-8f, 2f, 0f);
        var fort = scene.Create("FortCollider");
        fort.Transform.Position = new Vec3(-9f, 0f, 0f);
        Fort = fort.Add(new PlayerAndWeapons.RecordingTarget());
        Rt.Tick(Frame);
    }

    public Runtime Rt => Field.Rt;

    /// <summary>The player shows himself above the wall, or ducks behind it.</summary>
    public void Stand(bool up) => Player.Object.Get<Animator>()!.SetBool("fire", up);

    /// <summary>A rifleman with its controller, voice, hit box and death sequence, its muzzle (with the flash) on a child, and any further <paramref name="parts"/>.</summary>
    public static Template Rifleman(Func<VillanShooter> make, string name = "Rifleman", Action<SceneObject>? parts = null) => new(name, root =>
    {
        parts?.Invoke(root);
        root.Add(new Animator { Controller = ShooterController });
        root.Add(new AudioSource { PlayOnAwake = false });
        root.Add(new BoxCollider());
        root.Add(new Health { hitPoints = 1f });
        root.Add(new AnimateAndDie());
        var muzzle = root.AddChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vec3(-0.5f, 0.5f, 0f);
        muzzle.AddChild("Flash").Add(new muzzleFlash());
        var shooter = make();
        shooter.BulletStart = muzzle;
        shooter.projectile = Bullet;
        root.Add(shooter);
    });

    public VillanShooter Place(Func<VillanShooter> make, Vec3 at)
    {
        var villain = Rt.ActiveScene.Instantiate(Rifleman(make), at, Quaternion.Identity).Get<VillanShooter>()!;
        Rt.Tick(Frame);
        return villain;
    }

    public void RunFor(float seconds) => Rt.RunFor(seconds, Frame);

    /// <summary>Runs frames until the game clock reads <paramref name="time"/>.</summary>
    public void RunTo(float time)
    {
        while (Rt.Time.Now < time - 0.001f) Rt.Tick(Frame);
    }
}
