using Velmorath.Engine;

namespace Velmorath.Game.Progress;

/// <summary>
/// A collected package's icon flying to its item's button; the amount is added when it gets there.
/// The icon is anchored at its canvas's bottom-left corner, so its anchored position is its canvas point.
/// </summary>
public sealed class DropTranslate : Behaviour
{
    /// <summary>Canvas units from the button's centre at which the icon counts as arrived.</summary>
    private const float ArrivalDistance = 50f;

    public RectTransform target = null!;

    public DropManager.DropType dropType = DropManager.DropType.NoDrop;

    public float moveSpeed;

    public int ammoCount = 1;

    internal RectTransform rect = null!;

    protected override void Awake() => rect = Object.Get<RectTransform>()!;

    /// <summary>Eases towards the button by a fixed share of the remaining way each frame.</summary>
    protected override void Update()
    {
        var goal = target.GetCanvasRect().Center;
        var position = rect.AnchoredPosition;
        position += (goal - position) * Math.Clamp(moveSpeed, 0f, 1f);
        rect.AnchoredPosition = position;
        if (Vec2.Distance(position, goal) >= ArrivalDistance) return;
        addToInventory();
        Destroy(Object);
    }

    private void addToInventory()
    {
        var inventory = InventoryManager.Instance;
        switch (dropType)
        {
            case DropManager.DropType.shotGun: inventory.ShotGunAmmo += ammoCount; break;
            case DropManager.DropType.doubleGun: inventory.DoubleGunAmmo += ammoCount; break;
            case DropManager.DropType.grenade: inventory.GrenadeAmmo += ammoCount; break;
            case DropManager.DropType.humanAid: inventory.HumanAid += ammoCount; break;
            case DropManager.DropType.fortAid: inventory.FortAid += ammoCount; break;
        }
    }
}
