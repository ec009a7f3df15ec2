using Velmorath.Engine;

namespace Velmorath.Game;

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

    internal Vec3 spineLookAt;

    internal Vec3 rotaionOffset;

    internal Vec3 firingDirection;

    internal Player player = null!;

    /// <summary>Parent of the weapons, in this child order: double gun, shotgun, simple gun, grenade launcher.</summary>
    public SceneObject weapons = null!;

    internal ClipUIManager clipUIManger = null!;

    internal bool dontShoot;

    internal UIManager.GunType gunType = UIManager.GunType.gun;

    /// <summary>Skips the next pass of the loop once.</summary>
    public bool DontShoot
    {
        get => dontShoot;
        set => dontShoot = value;
    }

    public void HandleGunSwap(UIManager.GunType type)
    {
    }

    /// <summary>Called by the player's animation at the moment of a shot or throw.</summary>
    public void FireNow()
    {
    }

    /// <summary>Called by the player's animation at each reload step.</summary>
    public void Reload()
    {
    }

    /// <summary>Called by the player's reload animation.</summary>
    public void playReloadSound()
    {
    }

    /// <summary>Called by the player's animation: fires the selected weapon at the current aim point.</summary>
    public void calculateScreenPostitionAndFire()
    {
    }

    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }

    protected override void LateUpdate()
    {
    }
}
