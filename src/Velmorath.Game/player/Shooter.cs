using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// One of the player's weapons: a clip and an ammunition count. <see cref="Fire"/> starts the animation;
/// the animation calls <see cref="FireNow"/> at the shot and <see cref="Reload"/> at each reload step.
/// </summary>
public class Shooter : Behaviour
{
    /// <summary>Set in the scene; the animation sets the cadence, so nothing reads it.</summary>
    public float rateOfFire;

    /// <summary>The weapon's child "muzzle": projectiles start there.</summary>
    public SceneObject muzzle = null!;

    public float nextFireAllowed;

    /// <summary>The result of the last <see cref="Fire"/> or <see cref="FireNow"/>.</summary>
    public bool canFire;

    /// <summary>The aim point of the last successful <see cref="Fire"/>.</summary>
    public Vec3 ShootingPosition;

    public int clipSize;

    /// <summary>0: the shot, 1: the reload.</summary>
    public AudioClip[] sounds = [];

    public int ammo = 50;

    /// <summary>Rounds missing from the clip.</summary>
    public int shotsFiredInClip;

    public int Ammo
    {
        get => ammo;
        set => ammo = value;
    }

    public int ClipSize
    {
        get => clipSize;
        set => clipSize = value;
    }

    public int RoundsRemainingInClip => clipSize - shotsFiredInClip;

    public bool isClipFull() => shotsFiredInClip == 0;

    public void TakeFromClip(int amount) => shotsFiredInClip += amount;

    /// <summary>One reload step; the base weapon has nothing to reload.</summary>
    public virtual void Reload()
    {
    }

    public virtual void Fire(Vec3 shootingPosition)
    {
    }

    public virtual void FireNow()
    {
    }

    /// <summary>Copies the stored ammunition into <see cref="ammo"/>; the base weapon keeps its own.</summary>
    public virtual void UpdateAmmo()
    {
    }

    public void playReload()
    {
    }

    protected override void Awake()
    {
    }
}
