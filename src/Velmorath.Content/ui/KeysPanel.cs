/*
 * Builds the key list in one pass over the `ControlAction` values, laying out a caption and a key
 * button for each from its number. The `KeysScreen` on the backdrop receives those buttons and
 * labels as parallel lists, and presses go back to it through `choose` and `close`. The caller
 * gets that screen to open the list with.
 */
using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>
/// The settings' key list, over the settings card: the actions in two columns of six, each with a plank naming
/// its key, a line for what the last key did, and a Back button. Hidden until opened.
/// </summary>
internal static class KeysPanel
{
    private const int RowsPerColumn = 6;
    private const float FirstRow = -180f;
    private const float RowStep = 58f;
    private const float ColumnStep = 440f;
    private const float LabelX = -310f;
    private const float KeyX = -115f;

    private static readonly Vec2 KeySize = new(170f, 52f);

    public static KeysScreen Build(ArtCatalog art, SceneObject settings, Action clickSound)
    {
        var (veil, card) = ModalCard.Build(art, settings, "KeysPanel", new Vec2(1000f, 680f), cardName: "KeysCard");
        // Made before the buttons, so it draws behind them.
        var focusMark = FocusMark.Build(art, card);
        PanelTitle.Build(art, card, "Title", "Keys", -50f, 48f, new Vec2(600f, 64f));

        // The key buttons need the screen and the screen needs the buttons, so the press handlers
        // capture this variable and read it only when pressed, after it is set below.
        KeysScreen? screen = null;
        var buttons = new List<Button>();
        var labels = new List<Text>();
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            // Whole-number division picks the column and the remainder the row: action 7 gives
            // column 1 and row 1, so x shifts by 440 and y is -238.
            var column = (int)action / RowsPerColumn * ColumnStep;
            var y = FirstRow - (int)action % RowsPerColumn * RowStep;
            var caption = Widgets.Place(card, action + "Label", Widgets.Top, Widgets.Middle, new Vec2(LabelX + column, y), new Vec2(230f, 50f));
            Widgets.Label(caption, KeyBindings.Caption(action), 28f, alignment: TextAlignment.Left);
            var key = Widgets.WoodButton(art, card, "Key" + action, "", Widgets.Top, new Vec2(KeyX + column, y), () => screen!.choose(action), KeySize, clickSound);
            buttons.Add(key);
            labels.Add(key.Object.FindChild("Label")!.Get<Text>()!);
        }
        var message = Widgets.Label(
            Widgets.Place(card, "KeysMessage", Widgets.Top, Widgets.Middle, new Vec2(0f, FirstRow - RowsPerColumn * RowStep), new Vec2(860f, 44f)), "", 28f);

        // Takes a copy of the list, so adding Back below leaves `keyButtons` matched one to one
        // with `keyLabels`.
        var focus = new PanelFocus { buttons = [.. buttons], focusMark = focusMark, markOutset = FocusMark.Outset };
        screen = veil.Add(new KeysScreen { keyButtons = buttons, keyLabels = labels, message = message, focus = focus });
        var back = Widgets.WoodButton(art, card, "KeysBackButton", "Back", Widgets.Bottom, new Vec2(0f, 62f), screen.close, new Vec2(240f, 76f), clickSound);
        focus.buttons.Add(back);
        card.Add(focus);
        return screen;
    }
}
