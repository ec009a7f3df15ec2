using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// The invitation under the end panel: a crate of supplies for a short video, and the button that asks for it.
/// Along the bottom, where the ground is bare: the top holds the bars and the pause button.
/// </summary>
internal static class GiftOffer
{
    private static readonly Vec2 ButtonSize = new(200f, 60f);

    /// <summary>The caption starts right of the advertisement icon.</summary>
    private const float CaptionStart = 62f;

    public static SceneObject Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var offer = Widgets.Place(canvas, "GiftOffer", Widgets.Bottom, new Vec2(0f, 8f), new Vec2(720f, 76f));
        Widgets.Picture(offer, art.Sprite("ui/battle/tip-frame"), stretch: true, blocks: true);
        Widgets.Picture(Widgets.Place(offer, "Icon", Widgets.Left, Widgets.Middle, new Vec2(46f, 0f), new Vec2(64f, 64f)), art.Sprite("ui/battle/gift-crate"));
        Widgets.Label(Widgets.Place(offer, "Text", Widgets.Middle, new Vec2(-70f, 0f), new Vec2(380f, 60f)), "Free supplies for a short video", 25f);

        var button = Widgets.WoodButton(art, offer, "giftButton", "Watch", new Vec2(1f, 0.5f), new Vec2(-114f, 0f), end.OnGiftButtonPressed, ButtonSize);
        // The gift is asked for once a battle; an offer left standing would promise a second one.
        button.OnClick += () => offer.SetActive(false);
        // The small screen with a play mark says "an advertisement" before the caption is read.
        Widgets.Picture(Widgets.Place(button.Object, "AdIcon", Widgets.Left, Widgets.Left, new Vec2(14f, 0f), new Vec2(44f, 44f)), art.Sprite("ui/battle/icon-advert"));
        var caption = button.Object.FindChild("Label")!.Get<RectTransform>()!;
        caption.SizeDelta = new Vec2(-CaptionStart, 0f);
        caption.AnchoredPosition = new Vec2(CaptionStart / 2f, 0f);

        offer.SetActive(false);
        return offer;
    }
}
