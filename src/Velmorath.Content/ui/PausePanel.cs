using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// The paused battle: a card reading "Paused" with the resume button (Esc or Enter presses it), beside it the round
/// button of the settings screen, which opens over the card, and under them "Leave battle", which asks on a card of
/// its own before it goes back to the level selection; the window's close during the battle asks on such a card too.
/// </summary>
internal static class PausePanel
{
    private static readonly Vec2 GearSize = new(84f, 84f);

    public static void Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (panel, card) = ModalCard.Build(art, canvas, "PausePanel", new Vec2(560f, 390f), cardName: "PauseCard");
        PanelTitle.Build(art, card, "Title", "Paused", -44f, 60f, new Vec2(400f, 80f));
        var focus = ModalCard.Button(art, card, "resumeButton", "Resume", "ui/battle/icon-play", "Esc", new Vec2(-60f, 180f), new Vec2(260f, 84f), end.handleResumeButton);
        end.pausePanel = panel;

        var settings = SettingsPanel.Build(art, canvas, Widgets.ClickSound);
        end.settingsCloseButton = settings.Close;
        var gear = Widgets.Plank(art, card, "settingsButton", "ui/battle/button-round", Widgets.Bottom, new Vec2(170f, 180f), GearSize, Widgets.ClickSound, settings.Screen.open);
        Widgets.Picture(Widgets.Place(gear.Object, "Icon", Widgets.Middle, Vec2.Zero, GearSize * 0.62f), art.Sprite(SettingsPanel.Icon));
        focus.buttons.Add(gear);
        focus.buttons.Add(Widgets.WoodButton(art, card, "leaveButton", "Leave battle", Widgets.Bottom, new Vec2(0f, 80f), end.handleLeaveButtonPressed, new Vec2(300f, 76f), Widgets.ClickSound));

        const string neither = "It counts as neither won nor lost.";
        var leave = ConfirmCard.Build(art, canvas, "Leave", "Leave the battle?", neither, "leaveConfirmButton", "Leave", end.handleStayButtonPressed, end.handleLeaveConfirmedPressed);
        var quit = ConfirmCard.Build(art, canvas, "Quit", "Quit the game?", neither, "quitConfirmButton", "Quit", end.handleStayButtonPressed, end.handleQuitConfirmedPressed);
        end.leavePanel = leave.Veil;
        end.quitPanel = quit.Veil;
        end.stayButtons = [leave.Stay, quit.Stay];
    }
}
