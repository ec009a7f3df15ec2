using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>
/// The firing loop on the player character: after every frame it turns the torso towards the aim, keeps
/// the reload animation going and hands each fire request to the selected weapon.
/// </summary>
public sealed class PlayerShoot : Behaviour
{
    /// <summary>The selected weapon.</summary>
    public Shooter assaultRiffle = null!;

    /// <summary>The torso bone turned towards the aim.</summary>
    public SceneObject spine = null!;

    /// <summary>Extra rotation of the torso bone, Euler angles in degrees.</summary>
    public Vec3 torsoBoneLookAtOffset;

    public float shootRotationDamping;

    /// <summary>How far, in degrees, the torso may turn up or down from the soldier's own facing.</summary>
    public float maxTorsoTurn = 80f;

    internal Vec3 spineLookAt;

    internal Vec3 rotaionOffset;

    internal Vec3 firingDirection;

    internal Player player = null!;

    /// <summary>Parent of the weapons, in this child order: double gun, shotgun, simple gun, grenade launcher.</summary>
    public SceneObject weapons = null!;

    internal ClipUIManager clipUIManger = null!;

    internal bool dontShoot;

    internal GunType gunType = GunType.gun;

    private UIManager? uiManager;

    private const int DoubleGunIndex = 0;
    private const int ShotGunIndex = 1;
    private const int SimpleGunIndex = 2;
    private const int GrenadeIndex = 3;

    /// <summary>Skips the next pass of the loop once.</summary>
    public bool DontShoot
    {
        get => dontShoot;
        set => dontShoot = value;
    }

    /// <summary>Makes the weapon of <paramref name="type"/> the only active one and shows its clip.</summary>
    public void HandleGunSwap(GunType type)
    {
        var inventory = InventoryManager.Instance;
        var (index, storedAmmo) = type switch
        {
            GunType.shotGun => (ShotGunIndex, (int?)inventory.ShotGunAmmo),
            GunType.doubleGun => (DoubleGunIndex, inventory.DoubleGunAmmo),
            GunType.grenade => (GrenadeIndex, inventory.GrenadeAmmo),
            _ => (SimpleGunIndex, null),
        };
        assaultRiffle = Weapon(index);
        if (storedAmmo is { } stored) assaultRiffle.Ammo = stored;
        for (var i = 0; i < weapons.ChildCount; i++) weapons.GetChild(i).SetActive(i == index);
        player.setGunType();

        player.SawpWeapon();
        clipUIManger.setGunType(type);
        clipUIManger.setClipSize(assaultRiffle.ClipSize);
        // A full clip holds only the rounds that exist.
        if (assaultRiffle.isClipFull() && assaultRiffle.Ammo < assaultRiffle.ClipSize)
            assaultRiffle.shotsFiredInClip = assaultRiffle.ClipSize - assaultRiffle.Ammo;
        ShowRoundsLeft();
        gunType = type;

        if (type == GunType.grenade)
        {
            // Grenades are counted on their button, not in the clip display.
            clipUIManger.setClipSize(0);
            clipUIManger.setAmmo(0);
        }
    }

    /// <summary>Called by the player's animation at the moment of a shot or throw.</summary>
    public void FireNow()
    {
        assaultRiffle.FireNow();
        if (gunType == GunType.grenade) return;
        ShowRoundsLeft();
        // The kick is felt whether or not a round was left.
        if (gunType == GunType.gun) CameraManager.Instance.TriggerVerySmallShake();
        else CameraManager.Instance.TriggerSmallShake();
    }

    /// <summary>Called by the player's animation at each reload step.</summary>
    public void Reload()
    {
        assaultRiffle.Reload();
        if (gunType != GunType.grenade) ShowRoundsLeft();
    }

    /// <summary>Called by the player's reload animation.</summary>
    public void playReloadSound() => assaultRiffle.playReload();

    /// <summary>Called by the player's animation: fires the selected weapon at the current aim point.</summary>
    public void calculateScreenPostitionAndFire() => assaultRiffle.Fire(GameManager.Instance.InputController.ScreenTouchPosition);

    protected override void Awake()
    {
        player = Object.Get<Player>()!;
    }

    protected override void Start()
    {
        var manager = Scene.Find("Manager")!;
        uiManager = manager.Get<UIManager>()!;
        uiManager.OnGunSwaped += HandleGunSwap;
        assaultRiffle = Weapon(SimpleGunIndex);
        assaultRiffle.ClipSize = InventoryManager.getGunClipSize(InventoryManager.Instance.SimpleGunLevel);
        clipUIManger = manager.Get<ClipUIManager>()!;
        HandleGunSwap(GunType.gun);
    }

    protected override void LateUpdate()
    {
        if (dontShoot)
        {
            Log.Info("DontShoot");
            dontShoot = false;
            return;
        }

        // It eases on even when not firing.
        spineLookAt = Slerp(spineLookAt, firingDirection, Time.Delta * shootRotationDamping);
        turnTorso();

        var gun = assaultRiffle;
        gun.UpdateAmmo();
        var missing = gun.shotsFiredInClip;
        player.PlayerReload(missing != 0 && gun.Ammo > 0 && gun.Ammo > gun.ClipSize - missing);

        var input = GameManager.Instance.InputController;
        if (!input.Fire1) return;
        gun.Fire(input.ScreenTouchPosition);
        firingDirection = input.ScreenTouchPosition - gun.muzzle.Transform.Position;
    }

    protected override void OnDestroy()
    {
        // The tutorial removes the loop for good; a later toggle must not reach it.
        uiManager?.OnGunSwaped -= HandleGunSwap;
    }

    /// <summary>
    /// Turns the torso along the eased aim, after the animation pass so the turn wins over the pose of the bone.
    /// The aim is a direction (aim point minus muzzle), so he looks along it from where he stands; looking at it
    /// as a world point would turn him towards the origin wherever he stood. He is seen side-on, so only the aim's turn in the picture (x and y) turns him: its depth would lay him
    /// edge-on. He turns at most <see cref="maxTorsoTurn"/> from his own facing, so an aim below or behind him
    /// never shows him facing his own wall. Until the first aim there is nothing to turn to, and the pose stands.
    /// </summary>
    private void turnTorso()
    {
        var look = new Vec2(spineLookAt.X, spineLookAt.Y);
        var right = Object.Transform.Right;
        var facing = new Vec2(right.X, right.Y);
        if (look.LengthSquared() < 1e-12f || facing.LengthSquared() < 1e-12f) return;
        var turn = MathF.Atan2(facing.X * look.Y - facing.Y * look.X, Vec2.Dot(facing, look));
        var limit = maxTorsoTurn * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(Math.Clamp(turn, -limit, limit));
        facing = Vec2.Normalize(facing);
        var along = new Vec3(facing.X * cos - facing.Y * sin, facing.X * sin + facing.Y * cos, 0f);
        // The look points the bone's forward along the aim; the offset then lays its art's front there.
        spine.Transform.LookAt(spine.Transform.Position + along, Vec3.UnitY);
        spine.Transform.Rotate(torsoBoneLookAtOffset);
    }

    private Shooter Weapon(int index) => weapons.GetChild(index).Get<Shooter>()!;

    private void ShowRoundsLeft() => clipUIManger.setAmmo(assaultRiffle.ClipSize - assaultRiffle.shotsFiredInClip);

    /// <summary>
    /// Turns <paramref name="from"/> towards <paramref name="to"/> by the share <paramref name="t"/> (0 to 1) of the
    /// angle between them, with the length eased in step.
    /// </summary>
    internal static Vec3 Slerp(Vec3 from, Vec3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vec3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vec3.Dot(a, b), -1f, 1f));
        var length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-5f) return Vec3.Normalize(Vec3.Lerp(a, b, t)) * length;
        var axis = Vec3.Cross(a, b);
        // Opposite directions: any axis across them will do; prefer turning about world up.
        if (axis.LengthSquared() < 1e-12f) axis = Vec3.Cross(a, MathF.Abs(a.Y) < 0.99f ? Vec3.UnitY : Vec3.UnitX);
        var turn = Quaternion.CreateFromAxisAngle(Vec3.Normalize(axis), angle * t);
        return Vec3.Transform(a, turn) * length;
    }
}
