using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

/// <summary>
/// The smallest battle the firing loop needs: a camera and a backdrop to aim at, the battle root with
/// its input controller, the "Manager" object with the weapon toggles, clip display and item buttons,
/// the managers the weapons call, and the player with his four weapons. Stored levels and ammunition
/// are written before the battle starts.
/// </summary>
internal sealed class Battlefield
{
    public const float RoundWidth = 10f;

    public static readonly Sprite SimpleRound = new("round/simple", new Vec2(1, 1));
    public static readonly Sprite ShotRound = new("round/shot", new Vec2(1, 1));
    public static readonly Sprite DoubleRound = new("round/double", new Vec2(1, 1));

    public readonly Runtime Rt;
    public readonly ScriptedInputSource Touches = new();
    public readonly Camera Camera;
    public readonly InputController Input;
    public readonly NoticeBar Notice;
    public readonly UIManager Ui;
    public readonly ClipUIManager Clip;
    public readonly JkaraManager WarCry;
    public readonly Game.Players.Player Player;
    public readonly PlayerShoot Loop;
    public readonly Animator Animator;
    public readonly SceneObject Spine;
    public readonly SceneObject Weapons;
    public readonly Template Shot;

    public Battlefield(AnimatorController? controller = null, float rotationDamping = 1000f, params (string Key, int Value)[] stored)
    {
        Rt = GameWorld.New(input: Touches);
        foreach (var (key, value) in stored) Rt.Settings.SetInt(key, value);
        var scene = Rt.ActiveScene;

        var cameraObject = scene.Create("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vec3(0, 0, -10);
        Camera = cameraObject.Add(new Camera { OrthographicSize = 5f });
        // Behind the whole playing area, so every touch hits something.
        scene.Create("Backdrop").Add(new BoxCollider { Center = new Vec3(0, 0, 50), Size = new Vec3(100, 100, 1) });

        Input = scene.Create("GameManager").Add(new GameManager()).InputController;
        Notice = Rt.AddNoticeBar();
        (Ui, Clip) = BuildManager(scene);

        // Other subsystems' managers, only in their instance slots: their own battle-start work is not under test here.
        Rt.AddWarCryParts();
        var managers = scene.Create("Managers");
        managers.Add(new CameraManager { Enabled = false });
        managers.Add(new ObjectPoolManager { Enabled = false });
        WarCry = managers.Add(new JkaraManager { Enabled = false });
        Shot = ShotTemplate();

        var soldier = scene.Create("khalsaSoldier");
        soldier.Transform.Position = new Vec3(-6, 0, 0);
        Spine = soldier.AddChild("Spine");
        Weapons = soldier.AddChild("Weapons");
        AddWeapon("DoubleGun", new DoubleGun { projectile = Shot });
        AddWeapon("ShotGun", new ShotGun { projectile = Shot });
        AddWeapon("SimpleGun", new SimpleGun { projectile = Shot });
        AddWeapon("GrenadeLauncher", new CannonShooter { clipSize = 1 });
        Animator = soldier.Add(new Animator { Controller = controller ?? Controllers.Soldier() });
        soldier.Add(new AudioSource { PlayOnAwake = false });
        soldier.Add(new AudioSource { PlayOnAwake = false });
        Player = soldier.Add(new Game.Players.Player());
        Loop = soldier.Add(new PlayerShoot { spine = Spine, weapons = Weapons, shootRotationDamping = rotationDamping });
        Rt.Tick(Frame);
    }

    public const float Frame = 0.02f;

    public T Weapon<T>() where T : Shooter => Weapons.GetInChildren<T>(includeInactive: true)!;

    public Vec3 MuzzleOf(Shooter gun) => gun.muzzle.Transform.Position;

    public int Stored(string key) => Rt.Settings.GetInt(key);

    public float ClipWidth => Clip.ClipSize.Object.Get<RectTransform>()!.SizeDelta.X;

    public float RoundsWidth => Clip.Ammo.Object.Get<RectTransform>()!.SizeDelta.X;

    public Toggle Toggle(string name) => Ui.Object.FindChild(name)!.Get<Toggle>()!;

    /// <summary>A box to shoot at, its near face towards the camera.</summary>
    public SceneObject Target(string name, Vec3 center, Vec3 size, string tag = "Untagged")
    {
        var target = Rt.ActiveScene.Create(name);
        target.Tag = tag;
        target.Transform.Position = center;
        target.Add(new BoxCollider { Size = size });
        return target;
    }

    public Vec2 ScreenPointOf(Vec3 world)
    {
        var screen = Camera.WorldToScreen(world);
        return new Vec2(screen.X, screen.Y);
    }

    public List<SceneObject> Shots() => Rt.ActiveScene.FindAllWithTag("Bullet");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Rt.Tick(Frame);
    }

    private static (UIManager, ClipUIManager) BuildManager(Scene scene)
    {
        var manager = scene.Create("Manager");
        var canvas = manager.AddChild("Canvas");
        canvas.Add(new Canvas());
        canvas.AddChild("EnemyWave").Add(new Slider { Value = 0.5f });
        var bar = canvas.AddChild("GunBar");
        var group = bar.Add(new ToggleGroup());
        foreach (var name in (string[])["SimpleGunButton", "ShotGunButton", "DoubleGunButton", "GrenadeButton"])
        {
            var button = bar.AddChild(name);
            var toggle = button.Add(new Toggle { Group = group });
            toggle.SetIsOnWithoutNotify(name == "SimpleGunButton");
            ItemButton(button);
        }
        foreach (var name in (string[])["HumanAid", "FortAid", "Jkara"]) ItemButton(canvas.AddChild(name));

        var clipSize = canvas.AddChild("ClipSize");
        clipSize.Add(new RectTransform { SizeDelta = new Vec2(0, 24) });
        var ammo = canvas.AddChild("Ammo");
        ammo.Add(new RectTransform { SizeDelta = new Vec2(0, 24) });
        var clip = manager.Add(new ClipUIManager
        {
            ClipSize = clipSize.Add(new Image()),
            Ammo = ammo.Add(new Image()),
            ImageWidth = RoundWidth,
            simpleGun = SimpleRound,
            shotGun = ShotRound,
            doubleGun = DoubleRound,
        });
        var ui = manager.Add(new UIManager { toggleGrop = group });
        // Only its instance slot and buttons: its battle-start pass reaches the health manager and more.
        manager.Add(new InventoryManager { Enabled = false });
        return (ui, clip);
    }

    /// <summary>An item button as the inventory finds it: a count label in its "Text" child.</summary>
    private static void ItemButton(SceneObject button)
    {
        button.AddChild("Text").Add(new Text());
        button.Add(new UIButton());
    }

    /// <summary>A weapon with its muzzle, where the launcher's grenades leave too; the simple gun flashes a sprite at the muzzle, the others puff smoke.</summary>
    private void AddWeapon(string name, Shooter gun)
    {
        var weapon = Weapons.AddChild(name);
        weapon.Transform.LocalPosition = new Vec3(0.5f, 0.3f, 0f);
        var muzzle = weapon.AddChild("muzzle");
        muzzle.Transform.LocalPosition = new Vec3(0.4f, 0f, 0f);
        if (gun is CannonShooter launcher) (launcher.FirePosition, launcher.cannonball) = (muzzle, GrenadeField.Grenade);
        if (gun is SimpleGun) muzzle.AddChild("Flash").Add(new muzzleFlash());
        else weapon.AddChild("Barrel").AddChild("Smoke").Add(new ParticleSystem { PlayOnAwake = false, Loop = false });
        weapon.Add(gun);
    }

    private static Template ShotTemplate() => new("Shot", shot =>
    {
        shot.Tag = "Bullet";
        shot.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(0.2f, 0.2f, 0.2f) });
        shot.Add(new Projectile { speed = 40f, timeToLive = 2f, damage = 1f });
        shot.Add(new Bullet());
    });
}
