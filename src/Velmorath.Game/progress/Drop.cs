using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Game.Progress;

/// <summary>
/// A supply package on the battlefield. Touching it sends its icon flying to the item's button, where the
/// amount is added; the package itself hides at once and is gone half a second later.
/// </summary>
public sealed class Drop : Behaviour
{
    /// <summary>Packages nearer than this depth lie on the walkers' row.</summary>
    private const float NearDepth = 7f;

    /// <summary>Packages farther than this depth lie on the back row.</summary>
    private const float FarDepth = 15f;

    private const float HideDelay = 0.5f;

    public Sprite ShotGunAmmo = null!;
    public Sprite DoubleGunAmmo = null!;
    public Sprite GrenadeSprite = null!;
    public Sprite HumanAidsprite = null!;
    public Sprite FortAidsprite = null!;

    public SpriteRenderer DropImage = null!;

    public DropManager.DropType dropType = DropManager.DropType.NoDrop;

    public int ammoCount = 5;

    public float moveSpeed;

    public Template UITranslate = null!;

    public SceneObject UIButtons = null!;

    public RectTransform dropUITarget = null!;

    public bool clicked;

    /// <summary>Gives the package its kind, its picture and the button its icon flies to.</summary>
    public void setType(DropManager.DropType dT)
    {
        UIButtons = UIManager.Instance.canvas.Object.FindChild("Buttons")!;
        dropType = dT;
        var (picture, button) = dT switch
        {
            DropManager.DropType.shotGun => (ShotGunAmmo, 1),
            DropManager.DropType.doubleGun => (DoubleGunAmmo, 2),
            DropManager.DropType.grenade => (GrenadeSprite, 3),
            DropManager.DropType.fortAid => (FortAidsprite, 4),
            DropManager.DropType.humanAid => (HumanAidsprite, 5),
            _ => (null, -1),
        };
        if (picture is null) return;
        DropImage.Sprite = picture;
        dropUITarget = UIButtons.GetChild(button).Get<RectTransform>()!;
    }

    public void click()
    {
        if (clicked) return;
        clicked = true;
        DropManager.Instance.collected();
        InterLevelManager.Instance.playButtonSound();

        var canvas = UIManager.Instance.canvas;
        var screen = Runtime.MainCamera!.WorldToScreen(Transform.Position);
        var icon = Instantiate(UITranslate, Vec3.Zero, Quaternion.Identity, canvas.Object);
        icon.Get<RectTransform>()!.AnchoredPosition = canvas.ScreenToCanvas(new Vec2(screen.X, screen.Y));
        icon.Get<Image>()!.Sprite = DropImage.Sprite;
        var flight = icon.Get<DropTranslate>()!;
        flight.target = dropUITarget;
        flight.dropType = dropType;
        flight.moveSpeed = moveSpeed;
        flight.ammoCount = ammoCount;

        foreach (var child in Transform.Children) child.Object.SetActive(false);
        Invoke(destroy, HideDelay);
    }

    public void destroy() => Destroy(Object);

    /// <summary>
    /// Puts the package on the row it fell on: a walker's package a little in front of and below him, a
    /// shooter's one in front of his row and smaller, the farther the row the smaller.
    /// </summary>
    protected override void Start()
    {
        var position = Transform.Position;
        if (position.Z < NearDepth)
            position = new Vec3(position.X - 0.5f, Math.Clamp(position.Y - 0.5f, -3.2f, 2f), position.Z - 2f);
        var (shift, shrink) = position.Z switch
        {
            > FarDepth => (0.2f, 0.4f),
            > NearDepth => (0.3f, 0.2f),
            _ => (0f, 0f),
        };
        if (shift > 0f)
        {
            position += new Vec3(-shift, -shift, -6f);
            Transform.LocalScale -= new Vec3(shrink);
        }
        Transform.Position = position;
    }
}
