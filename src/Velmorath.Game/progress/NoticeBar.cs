using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The battle's banner for short messages. So far a plain notice only sets the plain banner's text;
/// the banners' animation, sounds and the 0.5 s refusal come with the rest of the bar.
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

    private static NoticeBar? m_instance;

    /// <summary>The banners' texts: 0 the plain banner, 1 the item banner.</summary>
    public Text[] noticeText = [];

    public NoticeType noticeType;

    public static NoticeBar Instance => m_instance ?? throw new InvalidOperationException("No NoticeBar has been created.");

    public void ShowExplicitNotice(NoticeType eventType, string txt)
    {
        noticeType = eventType;
        noticeText[0].Value = txt;
    }

    protected override void Awake() => m_instance = this;
}
