using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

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

    /// <summary>Shots (throws) made so far; a shot's projectiles carry its number.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>A round spent: a shot, or a throw of the grenade launcher.</summary>
    public event Action<Shooter>? Fired;

    /// <summary>A counter this weapon's shot or blast damaged.</summary>
    public event Action<Strike>? Struck;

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

    /// <summary>Checks ammunition and clip and keeps the aim; the weapon then starts its animation.</summary>
    public virtual void Fire(Vec3 shootingPosition)
    {
        canFire = false;
        if (ammo <= 0)
        {
            NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, "No Ammo");
            return;
        }
        if (RoundsRemainingInClip < 1) return;
        ShootingPosition = shootingPosition;
        canFire = true;
    }

    /// <summary>The animation's shot moment: spends a round if one is left. A late call after the clip ran dry spends nothing.</summary>
    public virtual void FireNow()
    {
        canFire = false;
        if (RoundsRemainingInClip < 1 || ammo < 1) return;
        shotsFiredInClip += 1;
        canFire = true;
        ShotsFired += 1;
        Fired?.Invoke(this);
        GameManager.Instance.LoacalPlayer?.playGunSound(Sound(0));
    }

    /// <summary>Damage dealt by shot number <paramref name="shot"/> of <paramref name="by"/> (none for a shot not of the player's weapons), told to the weapon.</summary>
    public static void Damage(Shooter? by, int shot, Destructable target, float damage)
    {
        var wasAlive = target.IsAlive;
        target.TakeDamage(damage);
        by?.Struck?.Invoke(new Strike(by, shot, target, wasAlive, wasAlive && !target.IsAlive));
    }

    /// <summary>Copies the stored ammunition into <see cref="ammo"/>; the base weapon keeps its own.</summary>
    public virtual void UpdateAmmo()
    {
    }

    public void playReload() => GameManager.Instance.LoacalPlayer?.playReloadSound(Sound(1));

    /// <summary>
    /// One reload step of a weapon that spends stored rounds: refused once the clip holds as many rounds as
    /// the store, since the store counts the rounds in the clip too.
    /// </summary>
    protected void ReloadFromStore(int storedAmmo)
    {
        if (storedAmmo <= 0 || RoundsRemainingInClip >= ammo) return;
        shotsFiredInClip -= 1;
        UpdateAmmo();
    }

    /// <summary>From the muzzle to the aim point, normalised; zero when the aim sits on the muzzle.</summary>
    protected Vec3 AimDirection() => Aim.Direction(muzzle.Transform.Position, ShootingPosition);

    /// <summary>A copy of <paramref name="projectile"/> at the muzzle, flying along <paramref name="direction"/>, on this weapon's layer.</summary>
    protected SceneObject SpawnProjectile(Template projectile, Vec3 direction) => Aim.Shoot(this, projectile, muzzle.Transform.Position, direction);

    private AudioClip? Sound(int index) => index < sounds.Length ? sounds[index] : null;

    protected override void Awake()
    {
        muzzle = Transform.Find("muzzle")?.Object!;
    }
}
