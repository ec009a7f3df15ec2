using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The notice bar's two banners, one above the other so a level's opening line and an unlock can show
/// together: 0 the plain banner for any text, 1 the item banner with the picture of what was earned in its
/// medallion. Each shows its "Body" while "NoticeBarUp" plays. They hang in the sky below everything the
/// top of the screen reads out (bars, clip, wave bar, score, item row), with room for the pop of their
/// entrance, so no notice ever hides a bar or its number.
/// </summary>
internal static class NoticeBanners
{
    /// <summary>World art the banner shows beside an alert.</summary>
    internal const string AlertArt = "effects/spark";

    /// <summary>Clear space above each banner: more than its entrance overshoot of 4 % of its height.</summary>
    private const float Gap = 10f;

    private static readonly Vec2 PlainSize = new(640f, 100f);
    private static readonly Vec2 ItemSize = new(800f, 140f);

    public static void Build(ArtCatalog art, SceneObject canvas, NoticeBar notices)
    {
        const float plainTop = ControlButtons.ItemRowBottom - Gap;
        var plain = Banner(art, canvas, "PlainNotice", "ui/battle/banner-plain", plainTop, PlainSize,
            iconAt: new Vec2(96f, 4f), iconSize: 56f, textAt: new Vec2(40f, 4f), textWidth: 420f, textSize: 28f);
        // The medallion sits a fifth of the way along the item banner.
        var item = Banner(art, canvas, "ItemNotice", "ui/battle/banner-item", plainTop - PlainSize.Y - Gap, ItemSize,
            iconAt: new Vec2(160f, 6f), iconSize: 82f, textAt: new Vec2(86f, 4f), textWidth: 500f, textSize: 28f);

        notices.noticeAnimator = [plain.Animator, item.Animator];
        notices.noticeText = [plain.Text, item.Text];
        notices.noticeImage = [plain.Icon, item.Icon];
        notices.SimpleGunSprite = art.Sprite("ui/battle/icon-simple-gun");
        notices.ShotGunSprite = art.Sprite("ui/battle/icon-shotgun");
        notices.DoubleSprite = art.Sprite("ui/battle/icon-double-gun");
        notices.GrenadeSprite = art.Sprite("ui/battle/icon-grenade");
        notices.HumanAidSprite = art.Sprite("ui/battle/icon-human-aid");
        notices.FortSprite = art.Sprite("ui/battle/icon-fort-aid");
        notices.JkaraSprite = art.Sprite("ui/battle/icon-jkara");
        notices.PromotionSprite = art.Sprite("ui/battle/icon-promotion");
        // A spark reads as an alert beside "Low health!" and "No Ammo".
        notices.nullSprite = art.Sprite(AlertArt);
        notices.normlSound = SoundBank.Notice;
        notices.nullSound = SoundBank.Warning;
    }

    private static (Animator Animator, Text Text, Image Icon) Banner(ArtCatalog art, SceneObject canvas, string name, string frame, float top, Vec2 size,
        Vec2 iconAt, float iconSize, Vec2 textAt, float textWidth, float textSize)
    {
        var banner = Widgets.Place(canvas, name, Widgets.Top, new Vec2(0f, top), size);
        var animator = banner.Add(new Animator { Controller = UiAnimations.NoticeBanner });
        var body = Widgets.Fill(banner, "Body");
        Widgets.Picture(body, art.Sprite(frame), stretch: true);
        var icon = Widgets.Place(body, "Icon", Widgets.Left, Widgets.Middle, iconAt, new Vec2(iconSize, iconSize));
        var image = Widgets.Picture(icon, art.Sprite("ui/battle/icon-jkara"));
        var text = Widgets.Label(Widgets.Place(body, "Text", Widgets.Middle, textAt, new Vec2(textWidth, size.Y * 0.6f)), "", textSize);
        body.SetActive(false);
        return (animator, text, image);
    }
}
