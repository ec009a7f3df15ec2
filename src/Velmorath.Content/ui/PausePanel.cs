using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>The paused battle: a card reading "Paused" with the resume button (Esc or Enter presses it).</summary>
internal static class PausePanel
{
    public static void Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (panel, card) = ModalCard.Build(art, canvas, "PausePanel", new Vec2(460f, 290f));
        EndOfBattleWindows.Line(card, "Title", "Paused", new Vec2(0f, -44f), 60f, new Vec2(400f, 80f));
        ModalCard.Button(art, card, "resumeButton", "Resume", "ui/battle/icon-play", "Esc", 84f, new Vec2(260f, 84f), end.handleResumeButton);
        end.pausePanel = panel;
    }
}
