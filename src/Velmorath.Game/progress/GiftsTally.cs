using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Loading;

namespace Velmorath.Game.Progress;

/// <summary>
/// The gift panel: chooses a batch of ammunition and a batch of aid packs by what the player is short
/// of, adds them to the inventory and shows what was given.
/// </summary>
public sealed class GiftsTally : Behaviour
{
    public Image gift1Image = null!;
    public Text gift1Text = null!;
    public Image gift2Image = null!;
    public Text gift2Text = null!;
    public Sprite? ShotGunSprite;
    public Sprite? DoubleSprite;

    public static GiftsTally Instance => ManagerSlot.Get<GiftsTally>();

    public void ShowGifts()
    {
        var type = InterLevelManager.Instance.CurrentLevelType;
        var endless = type == InterLevelManager.LevelType.UnlimitedLevel;
        var hill = type == InterLevelManager.LevelType.HillShooter;
        giveAmmunition(InventoryManager.Instance, endless ? 50 : 20, hill);
        giveAid(InventoryManager.Instance, endless ? 10 : 5, hill);
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        // Hidden until a gift is granted.
        Object.SetActive(false);
    }

    private void giveAmmunition(InventoryManager inventory, int amount, bool hill)
    {
        // A random pick among the open weapons, then the scarcest stock wins: grenades over double-gun rounds over shotgun rounds.
        var upper = inventory.DoubleGunLevel > 0 ? 4 : inventory.GrenadeLevel > 0 ? 3 : inventory.ShotGunLevel > 0 ? 2 : 1;
        var choice = Rand.Range(1, upper);
        if (inventory.ShotGunAmmo < 4 && inventory.ShotGunLevel > 0) choice = 1;
        if (inventory.DoubleGunAmmo < 4 && inventory.DoubleGunLevel > 0) choice = 3;
        if (inventory.GrenadeAmmo < 2 && inventory.GrenadeLevel > 0) choice = 2;
        // The hills' riflemen sit behind cover, where grenades do better than the shotgun.
        if (hill && inventory.GrenadeLevel > 0 && choice == 1) choice = 2;

        switch (choice)
        {
            case 1:
                inventory.ShotGunAmmo += amount;
                show(gift1Image, gift1Text, ShotGunSprite, amount);
                break;
            case 2:
                inventory.GrenadeAmmo += amount / 2;
                show(gift1Image, gift1Text, LoadingManager.Instance.GrenadeSprite, amount / 2);
                break;
            default:
                inventory.DoubleGunAmmo += amount;
                show(gift1Image, gift1Text, DoubleSprite, amount);
                break;
        }
    }

    private void giveAid(InventoryManager inventory, int amount, bool hill)
    {
        var drawn = inventory.HumanAidLevel > 0 ? Rand.Range(1, 3) : 1;
        int choice;
        // On the hills the riflemen shoot at the player, not at the fort.
        if (hill && inventory.HumanAidLevel > 0) choice = 2;
        else if (inventory.FortAid <= 1) choice = 1;
        else if (inventory.HumanAid <= 1 && inventory.HumanAidLevel > 0) choice = 2;
        else choice = drawn;

        if (choice == 1)
        {
            inventory.FortAid += amount;
            show(gift2Image, gift2Text, LoadingManager.Instance.FortSprite, amount);
        }
        else
        {
            inventory.HumanAid += amount;
            show(gift2Image, gift2Text, LoadingManager.Instance.HumanAidSprite, amount);
        }
    }

    private static void show(Image image, Text label, Sprite? picture, int amount)
    {
        image.Sprite = picture;
        label.Value = "+" + amount;
    }
}
