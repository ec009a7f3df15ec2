using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Players;

/// <summary>Shows the selected weapon's clip: one image as wide as the clip, one as wide as the rounds left.</summary>
public sealed class ClipUIManager : Behaviour
{
    public Image ClipSize = null!;

    public Image Ammo = null!;

    /// <summary>Width of one round.</summary>
    public float ImageWidth;

    public Sprite? shotGun;
    public Sprite? simpleGun;
    public Sprite? doubleGun;

    public static ClipUIManager Instance => ManagerSlot.Get<ClipUIManager>();

    /// <summary>Both images show one round of the selected gun; the grenade borrows the double gun's.</summary>
    public void setGunType(GunType gun)
    {
        var round = gun switch
        {
            GunType.shotGun => shotGun,
            GunType.gun => simpleGun,
            _ => doubleGun,
        };
        ClipSize.Sprite = round;
        Ammo.Sprite = round;
    }

    public void setClipSize(int size) => SetWidth(ClipSize, size);

    public void setAmmo(int size) => SetWidth(Ammo, size);

    /// <summary>The image is as wide as <paramref name="rounds"/> rounds; its height stays.</summary>
    private void SetWidth(Image image, int rounds)
    {
        if (image.Object.Get<RectTransform>() is not { } rect) return;
        rect.SizeDelta = new Vec2(ImageWidth * rounds, rect.SizeDelta.Y);
    }

    protected override void Awake() => ManagerSlot.Hold(this);
}
