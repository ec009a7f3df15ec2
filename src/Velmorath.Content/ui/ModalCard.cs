using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// A window that stops the battle: a parchment card in the middle of a <see cref="Backdrop"/>, with buttons
/// that Enter presses too. Hidden until its turn.
/// </summary>
internal static class ModalCard
{
    /// <summary>
    /// Returns the backdrop (the object to show) and the card, named <paramref name="cardName"/>, to fill; the card's
    /// middle lies <paramref name="offset"/> from the screen's.
    /// </summary>
    public static (SceneObject Veil, SceneObject Card) Build(ArtCatalog art, SceneObject canvas, string name, Vec2 size, string cardName, Vec2 offset = default)
    {
        var veil = Backdrop.Build(canvas, name);
        var card = Widgets.Place(veil, cardName, Widgets.Middle, offset, size);
        Widgets.Picture(card, art.Sprite("ui/battle/panel"), stretch: true, blocks: true);
        return (veil, card);
    }

    /// <summary>
    /// The card's button at <paramref name="position"/> from the middle of its bottom: a wooden plank with an icon before
    /// its caption, its key in the corner, marked for Enter. Returns the card's focus, for any further button to join.
    /// </summary>
    public static PanelFocus Button(ArtCatalog art, SceneObject card, string name, string caption, string icon, string key, Vec2 position, Vec2 size, Action onClick)
    {
        // Made first, so it draws behind the button.
        var focusMark = FocusMark.Build(art, card);
        var button = Widgets.WoodButton(art, card, name, caption, Widgets.Bottom, position, onClick, size);
        var iconSize = size.Y * 0.6f;
        Widgets.Picture(Widgets.Place(button.Object, "Icon", Widgets.Left, new Vec2(size.Y * 0.22f, 0f), new Vec2(iconSize, iconSize)), art.Sprite(icon));
        KeyHint.Add(button.Object, key);
        return card.Add(new PanelFocus { buttons = [button], focusMark = focusMark, markOutset = FocusMark.Outset });
    }
}
