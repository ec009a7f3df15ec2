using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The paused battle: a card reading "Paused" with the resume button (Esc or Enter presses it), beside it the round
/// button of the settings screen, which opens over the card, and under them "Leave battle", which asks on a card of
/// its own before it goes back to the level selection.
/// </summary>
internal static class PausePanel
{
    private static readonly Vec2 GearSize = new(84f, 84f);
    private static readonly Vec2 CardButtonSize = new(240f, 80f);

    public static void Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (panel, card) = ModalCard.Build(art, canvas, "PausePanel", new Vec2(560f, 390f));
        EndOfBattleWindows.Line(card, "Title", "Paused", new Vec2(0f, -44f), 60f, new Vec2(400f, 80f));
        var focus = ModalCard.Button(art, card, "resumeButton", "Resume", "ui/battle/icon-play", "Esc", new Vec2(-60f, 180f), new Vec2(260f, 84f), end.handleResumeButton);
        end.pausePanel = panel;

        var settings = SettingsPanel.Build(art, canvas, Widgets.ClickSound);
        end.settingsCloseButton = settings.Close;
        var gear = Widgets.Plank(art, card, "settingsButton", "ui/battle/button-round", Widgets.Bottom, new Vec2(170f, 180f), GearSize, Widgets.ClickSound, settings.Screen.open);
        Widgets.Picture(Widgets.Place(gear.Object, "Icon", Widgets.Middle, Vec2.Zero, GearSize * 0.62f), art.Sprite(SettingsPanel.Icon));
        focus.buttons.Add(gear);
        focus.buttons.Add(Widgets.WoodButton(art, card, "leaveButton", "Leave battle", Widgets.Bottom, new Vec2(0f, 80f), end.handleLeaveButtonPressed, new Vec2(300f, 76f), Widgets.ClickSound));

        LeaveCard(art, canvas, end);
    }

    /// <summary>Asks before the battle is left: "Stay", which Enter and Esc press, or "Leave".</summary>
    private static void LeaveCard(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (veil, card) = ModalCard.Build(art, canvas, "LeavePanel", new Vec2(620f, 330f), cardName: "LeaveCard");
        EndOfBattleWindows.Line(card, "Title", "Leave the battle?", new Vec2(0f, -44f), 48f, new Vec2(520f, 64f));
        EndOfBattleWindows.Line(card, "Text", "It counts as neither won nor lost.", new Vec2(0f, -122f), 28f, new Vec2(520f, 40f));
        // Made first, so it draws behind the buttons.
        var focusMark = FocusMark.Build(art, card);
        var stay = Widgets.WoodButton(art, card, "stayButton", "Stay", Widgets.Bottom, new Vec2(-134f, 84f), end.handleStayButtonPressed, CardButtonSize, Widgets.ClickSound);
        KeyHint.Add(stay.Object, "Esc");
        var leave = Widgets.WoodButton(art, card, "leaveConfirmButton", "Leave", Widgets.Bottom, new Vec2(134f, 84f), end.handleLeaveConfirmedPressed, CardButtonSize, Widgets.ClickSound);
        card.Add(new PanelFocus { buttons = [stay, leave], focusMark = focusMark, markOutset = FocusMark.Outset });
        end.leavePanel = veil;
        end.stayButton = stay;
    }
}
