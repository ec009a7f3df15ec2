using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Progress;

/// <summary>
/// The battle's banner for short messages: the item banner announces an unlock, upgrade or promotion
/// and tells the wave controller 2 s later that the unlock is done; the plain banner shows any text
/// and refuses a second one within 0.5 s.
/// </summary>
public sealed class NoticeBar : Behaviour
{
    public enum SpriteType
    {
        SimpleGun = 0,
        DoubleGun = 1,
        ShotGun = 2,
        Grenade = 3,
        HumanAid = 4,
        FortAid = 5,
        Jkara = 6,
        Promotion = 7,
    }

    /// <summary>The banners' animation controllers: 0 the plain banner, 1 the item banner.</summary>
    public Animator[] noticeAnimator = [];

    /// <summary>The banners' texts, same indices.</summary>
    public Text[] noticeText = [];

    /// <summary>The banners' pictures, same indices.</summary>
    public Image[] noticeImage = [];

    public NoticeType noticeType;

    public Sprite? SimpleGunSprite;
    public Sprite? ShotGunSprite;
    public Sprite? DoubleSprite;
    public Sprite? GrenadeSprite;
    public Sprite? HumanAidSprite;
    public Sprite? FortSprite;
    public Sprite? JkaraSprite;
    public Sprite? PromotionSprite;
    public Sprite? nullSprite;

    /// <summary>The source of "NotificationSound".</summary>
    internal AudioSource? noticeSound;

    public AudioClip? normlSound;
    public AudioClip? nullSound;

    /// <summary>A plain notice was shown less than 0.5 s ago.</summary>
    internal bool ShowingExplicitNotice;

    /// <summary>The types of the notices whose "bringNoticeDown" is still to come, oldest first.</summary>
    private readonly Queue<NoticeType> pendingDown = new();

    public static NoticeBar Instance => ManagerSlot.Get<NoticeBar>();

    public void ShowNotice(NoticeType eventType, SpriteType spriteType)
    {
        noticeType = eventType;
        var banner = eventType == NoticeType.NullEvent ? 0 : 1;
        noticeImage[banner].Sprite = picture(spriteType);
        noticeText[banner].Value = firstText(spriteType) + " " + secondText(eventType) + "!";
        playBanner(banner, eventType);
    }

    public void ShowExplicitNotice(NoticeType eventType, string txt)
    {
        // Warnings come in bursts (every hit below half health): one plain notice per half second.
        if (ShowingExplicitNotice) return;
        ShowingExplicitNotice = true;
        Invoke(turnExplicitOff, 0.5f);
        noticeType = eventType;
        playBanner(0, eventType);
        noticeText[0].Value = txt;
    }

    /// <summary>Takes both banners down at once: the battle's end has put a panel up.</summary>
    public void hideNotices()
    {
        foreach (var animator in noticeAnimator) animator.Play("Down", -1, 0f);
    }

    private void playBanner(int banner, NoticeType type)
    {
        // Still counted after the end: an unlock's notice must tell the wave controller, should a second chance come.
        pendingDown.Enqueue(type);
        Invoke(bringNoticeDown, 2f);
        if (!BattleEnd.BattleOn) return;
        noticeAnimator[banner].Play("NoticeBarUp", -1, 0f);
        switch (type)
        {
            case NoticeType.LevelStartMessage:
                noticeImage[0].Sprite = JkaraSprite;
                break;
            case NoticeType.NullEvent:
                noticeImage[0].Sprite = nullSprite;
                playSound(nullSound, 1f);
                break;
            default:
                playSound(normlSound, 0.8f);
                break;
        }
    }

    private void playSound(AudioClip? clip, float volume)
    {
        if (noticeSound is null) return;
        noticeSound.Clip = clip;
        noticeSound.Volume = volume;
        noticeSound.Play();
    }

    /// <summary>Every call falls 2 s after its notice, so they fall in the order the notices came: each takes its own notice's type.</summary>
    private void bringNoticeDown()
    {
        var type = pendingDown.Dequeue();
        if (type is NoticeType.Unklock or NoticeType.LevelUp or NoticeType.Promotion) WaveController.Instance.setUnlocking(true);
    }

    private void turnExplicitOff() => ShowingExplicitNotice = false;

    private Sprite? picture(SpriteType sprite) => sprite switch
    {
        SpriteType.DoubleGun => DoubleSprite,
        SpriteType.ShotGun => ShotGunSprite,
        SpriteType.Grenade => GrenadeSprite,
        SpriteType.HumanAid => HumanAidSprite,
        SpriteType.FortAid => FortSprite,
        SpriteType.Jkara => JkaraSprite,
        SpriteType.Promotion => PromotionSprite,
        _ => SimpleGunSprite,
    };

    private static string firstText(SpriteType sprite) => sprite switch
    {
        SpriteType.DoubleGun => "Double Barrel Gun",
        SpriteType.ShotGun => "ShotGun",
        SpriteType.Grenade => "Grenade",
        SpriteType.HumanAid => "Human Aid",
        SpriteType.FortAid => "Fort Repair",
        SpriteType.Jkara => "Jkara",
        SpriteType.Promotion => "Soldier Promoted to " + rankReached(),
        _ => "Simple Gun",
    };

    /// <summary>The banner names only ranks above the first.</summary>
    private static string rankReached()
    {
        var inventory = InventoryManager.Instance;
        return inventory.PromotionLevel > 0 ? inventory.getPlayerRank() : "";
    }

    private static string secondText(NoticeType type) => type switch
    {
        NoticeType.Unklock => "Unlocked",
        NoticeType.LevelUp => "Upgraded",
        _ => "",
    };

    protected override void Awake() => ManagerSlot.Hold(this);

    protected override void Start() => noticeSound = Scene.Find("NotificationSound")?.Get<AudioSource>();
}
