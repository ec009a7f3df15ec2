using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The paused battle: a card reading "Paused" with the resume button (Esc or Enter presses it) and, beside it,
/// the round button of the settings screen, which opens over the card.
/// </summary>
internal static class PausePanel
{
    private static readonly Vec2 GearSize = new(84f, 84f);

    public static void Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (panel, card) = ModalCard.Build(art, canvas, "PausePanel", new Vec2(560f, 290f));
        EndOfBattleWindows.Line(card, "Title", "Paused", new Vec2(0f, -44f), 60f, new Vec2(400f, 80f));
        var focus = ModalCard.Button(art, card, "resumeButton", "Resume", "ui/battle/icon-play", "Esc", new Vec2(-60f, 84f), new Vec2(260f, 84f), end.handleResumeButton);
        end.pausePanel = panel;

        var settings = SettingsPanel.Build(art, canvas, Widgets.ClickSound);
        end.settingsCloseButton = settings.Close;
        var gear = Widgets.Plank(art, card, "settingsButton", "ui/battle/button-round", Widgets.Bottom, new Vec2(170f, 84f), GearSize, Widgets.ClickSound, settings.Screen.open);
        Widgets.Picture(Widgets.Place(gear.Object, "Icon", Widgets.Middle, Vec2.Zero, GearSize * 0.62f), art.Sprite(SettingsPanel.Icon));
        focus.buttons.Add(gear);
    }
}
