using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// A question before a step that cannot be taken back: a card on its own backdrop with the question, a line on what
/// follows, "Stay" (Enter presses it first, and it shows Esc) and the step's own button. Hidden until asked.
/// </summary>
internal static class ConfirmCard
{
    private static readonly Vec2 ButtonSize = new(240f, 80f);

    /// <summary>Returns the backdrop (the object to show) and the "Stay" button, named "stay" + <paramref name="name"/>.</summary>
    public static (SceneObject Veil, Button Stay) Build(
        ArtCatalog art, SceneObject canvas, string name, string question, string note, string actionName, string actionCaption, Action onStay, Action onAction)
    {
        var (veil, card) = ModalCard.Build(art, canvas, name + "Panel", new Vec2(620f, 330f), cardName: name + "Card");
        PanelTitle.Build(art, card, "Title", question, -44f, 48f, new Vec2(520f, 64f));
        EndOfBattleWindows.Line(card, "Text", note, new Vec2(0f, -122f), 28f, new Vec2(520f, 40f));
        // Made first, so it draws behind the buttons.
        var focusMark = FocusMark.Build(art, card);
        var stay = Widgets.WoodButton(art, card, "stay" + name, "Stay", Widgets.Bottom, new Vec2(-134f, 84f), onStay, ButtonSize);
        KeyHint.Add(stay.Object, "Esc");
        var action = Widgets.WoodButton(art, card, actionName, actionCaption, Widgets.Bottom, new Vec2(134f, 84f), onAction, ButtonSize);
        card.Add(new PanelFocus { buttons = [stay, action], focusMark = focusMark, markOutset = FocusMark.Outset });
        return (veil, stay);
    }
}
