using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Shows the selected weapon's clip: one image as wide as the clip, one as wide as the rounds left.</summary>
public sealed class ClipUIManager : Behaviour
{
    private static ClipUIManager? instance;

    public Image ClipSize = null!;

    public Image Ammo = null!;

    /// <summary>Width of one round.</summary>
    public float ImageWidth;

    public Sprite? shotGun;
    public Sprite? simpleGun;
    public Sprite? doubleGun;

    public static ClipUIManager Instance => instance ?? throw new InvalidOperationException("No ClipUIManager has been created.");

    public void setGunType(UIManager.GunType gun)
    {
    }

    public void setClipSize(int size)
    {
    }

    public void setAmmo(int size)
    {
    }

    protected override void Awake() => instance = this;
}
