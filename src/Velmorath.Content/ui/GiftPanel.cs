using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The window after the gift's advertisement: the two gifts as cards with their picture and amount, a
/// button back to the end panel and the next-level button (named "nextLevel", which a defeat shuts).
/// </summary>
internal static class GiftPanel
{
    private static readonly Vec2 CardSize = new(200f, 200f);
    private static readonly Vec2 ButtonSize = new(220f, 76f);

    public static SceneObject Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        // On its own backdrop: the end panel's buttons around it wait until "OK".
        var (veil, window) = ModalCard.Build(art, canvas, "AdWatchedBackdrop", new Vec2(640f, 480f), cardName: "AdWatchedWindow");
        PanelTitle.Build(art, window, "Text", "Supplies received!", -48f, 38f, new Vec2(520f, 56f));
        var (ammunitionImage, ammunitionText) = Card(art, window, "Gift1", -116f);
        var (aidImage, aidText) = Card(art, window, "Gift2", 116f);

        // Made before the buttons, so it draws behind them; Enter presses "OK" first.
        var focusMark = FocusMark.Build(art, window);
        var close = Widgets.WoodButton(art, window, "closeButton", "OK", Widgets.Bottom, new Vec2(-124f, 80f), () => veil.SetActive(false), ButtonSize);
        var next = Widgets.WoodButton(art, window, "nextLevel", "Next level", Widgets.Bottom, new Vec2(124f, 80f), end.handleNextButtonPressed, ButtonSize);
        Widgets.ShutFace(art, next, "Next level");
        window.Add(new PanelFocus { buttons = [close, next], focusMark = focusMark, markOutset = FocusMark.Outset });

        // Shown while the tally is added: it wakes only on a shown object, and hides the window itself.
        veil.SetActive(true);
        veil.Add(new GiftsTally
        {
            gift1Image = ammunitionImage,
            gift1Text = ammunitionText,
            gift2Image = aidImage,
            gift2Text = aidText,
            ShotGunSprite = art.Sprite("ui/battle/icon-shotgun"),
            DoubleSprite = art.Sprite("ui/battle/icon-double-gun"),
        });
        return veil;
    }

    /// <summary>A card with the gift's picture above its amount; both are filled in when the gift is granted.</summary>
    private static (Image Picture, Text Amount) Card(ArtCatalog art, SceneObject window, string name, float x)
    {
        var card = Widgets.Place(window, name, Widgets.Middle, new Vec2(x, 24f), CardSize);
        Widgets.Picture(card, art.Sprite("ui/battle/gift-card"), stretch: true);
        var picture = Widgets.Picture(Widgets.Place(card, "Picture", Widgets.Top, new Vec2(0f, -22f), new Vec2(112f, 112f)), null);
        var amount = Widgets.Label(Widgets.Place(card, "Amount", Widgets.Bottom, new Vec2(0f, 14f), new Vec2(180f, 52f)), "", 44f);
        return (picture, amount);
    }
}
