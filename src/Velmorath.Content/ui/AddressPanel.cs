using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>A page the title could not open: its address on a small card, to be typed into a browser by hand, and a way out.</summary>
internal static class AddressPanel
{
    public static Button Build(ArtCatalog art, SceneObject canvas, FrontPlayLevelManager title)
    {
        var (veil, card) = ModalCard.Build(art, canvas, "AddressPanel", new Vec2(820f, 340f), cardName: "AddressCard");
        PanelTitle.Build(art, card, "Title", "The page did not open", -44f, 44f, new Vec2(700f, 60f));
        EndOfBattleWindows.Line(card, "Note", "No browser took it. Its address is:", new Vec2(0f, -118f), 26f, new Vec2(700f, 36f));
        title.addressText = Widgets.Label(Widgets.Place(card, "Address", Widgets.Top, new Vec2(0f, -158f), new Vec2(720f, 44f)), "", 28f, Widgets.Terracotta);
        // Made first, so it draws behind the button.
        var focusMark = FocusMark.Build(art, card);
        var close = Widgets.WoodButton(art, card, "CloseButton", "Close", Widgets.Bottom, new Vec2(0f, 76f), title.handleAddressClosePressed, new Vec2(240f, 76f), title.playButtonSound);
        KeyHint.Add(close.Object, "Esc");
        card.Add(new PanelFocus { buttons = [close], focusMark = focusMark, markOutset = FocusMark.Outset });
        title.addressPanel = veil;
        return close;
    }
}
