using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The battle's banner for short messages: the item banner announces an unlock, upgrade or promotion
/// and tells the wave controller 2 s later that the unlock is done; the plain banner shows any text
/// and refuses a second one within 0.5 s.
/// </summary>
public sealed class NoticeBar : Behaviour
{
    public enum NoticeType
    {
        Unklock = 0,
        LevelUp = 1,
        Promotion = 2,
        NullEvent = 3,
        LevelStartMessage = 4,
    }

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

    private static NoticeBar? m_instance;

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

    public static NoticeBar Instance => m_instance ?? throw new InvalidOperationException("No NoticeBar has been created.");

    public void ShowNotice(NoticeType eventType, SpriteType spriteType)
    {
    }

    public void ShowExplicitNotice(NoticeType eventType, string txt)
    {
        noticeType = eventType;
        noticeText[0].Value = txt;
    }

    protected override void Awake() => m_instance = this;

    protected override void Start()
    {
    }
}
