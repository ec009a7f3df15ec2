using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Progress;

/// <summary>
/// Decides whether an enemy's death leaves a supply package and what it holds, and creates it where the
/// enemy fell. Nothing drops before the shotgun is open; a scarce item wins over gun ammunition now and then.
/// </summary>
public sealed class DropManager : Behaviour
{
    public enum DropType
    {
        shotGun = 0,
        doubleGun = 1,
        grenade = 2,
        humanAid = 3,
        fortAid = 4,
        NoDrop = 5,
    }

    /// <summary>An untouched package leaves the field after this many seconds.</summary>
    private const float PackageLife = 12f;

    /// <summary>The share of the remaining way the icon flies each frame.</summary>
    private const float IconSpeed = 0.2f;

    /// <summary>The package; carries a <see cref="Drop"/> on its root.</summary>
    public Template dropObject = null!;

    /// <summary>The flying icon; carries a <see cref="DropTranslate"/> and an <see cref="Image"/> on its root.</summary>
    public Template dropUI = null!;

    public DropType dropType = DropType.NoDrop;

    public int dropCount;

    /// <summary>One death in this many drops something.</summary>
    public int dropOddsCount = 10;

    /// <summary>The integer draw, min ≤ n &lt; max: the host's random numbers.</summary>
    internal Func<int, int, int> range = null!;

    public static DropManager Instance => ManagerSlot.Get<DropManager>();

    /// <summary>A supply crate was left on the field; one was collected.</summary>
    public event Action? Dropped, Collected;

    /// <summary>Told by a crate touched in time.</summary>
    internal void collected() => Collected?.Invoke();

    public void DropPackage(float x, float y, float z)
    {
        // Nothing is left to collect once the battle is over.
        if (!BattleEnd.BattleOn) return;
        setDrop();
        if (dropType == DropType.NoDrop) return;
        var package = Instantiate(dropObject, new Vec3(x, y, z), Quaternion.Identity);
        Destroy(package, PackageLife);
        var drop = package.Get<Drop>()!;
        drop.UITranslate = dropUI;
        drop.setType(dropType);
        drop.moveSpeed = IconSpeed;
        drop.ammoCount = dropCount;
        Dropped?.Invoke();
    }

    /// <summary>Draws the next drop into <see cref="dropType"/> and <see cref="dropCount"/>.</summary>
    internal void setDrop()
    {
        dropType = DropType.NoDrop;
        dropCount = 0;
        if (range(0, dropOddsCount) != 1) return;
        var inventory = InventoryManager.Instance;
        if (inventory.ShotGunLevel <= 0) return;
        dropType = range(1, inventory.DoubleGunLevel > 0 ? 3 : 2) == 1 ? DropType.shotGun : DropType.doubleGun;
        dropCount = 2;
        if (range(1, 6) != 3) return;
        // Later checks win: a scarce grenade stock over a scarce fort aid over a scarce player aid.
        if (inventory.HumanAidLevel > 0 && inventory.HumanAid <= 1) (dropType, dropCount) = (DropType.humanAid, 1);
        if (inventory.FortAidLevel > 0 && inventory.FortAid <= 1) (dropType, dropCount) = (DropType.fortAid, 1);
        if (inventory.GrenadeLevel > 0 && inventory.GrenadeAmmo <= 3) (dropType, dropCount) = (DropType.grenade, 2);
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        range = Rand.Range;
    }

    protected override void Start()
    {
        // The endless level is a long fight against many: supplies come more often.
        if (InterLevelManager.Instance.CurrentLevelType == InterLevelManager.LevelType.UnlimitedLevel) dropOddsCount = 3;
    }
}
