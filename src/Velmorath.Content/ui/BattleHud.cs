using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The battle screen under "Manager": child 0 the object "Canvas" with every battle widget (the weapon and
/// item bar reads it as the canvas on the manager's first child), then the loader with its screen, then
/// "NotificationSound".
/// </summary>
internal sealed record BattleHud(SceneObject PlayerBar, SceneObject FortBar, IReadOnlyList<SceneObject> Controls)
{
    /// <summary>Builds the battle's canvas; a first level's briefing panel reads <paramref name="briefing"/>, and without one there is no such panel.</summary>
    public static BattleHud Build(ArtCatalog art, BattleManagers managers, string? briefing)
    {
        var canvas = managers.Root.AddChild("Canvas");
        canvas.Add(new Canvas());

        var (playerBar, fortBar) = StatusDisplays.Build(art, canvas, managers);
        var controls = ControlButtons.Build(art, canvas, managers);
        NoticeBanners.Build(art, canvas, managers.Notices);
        if (briefing is not null) IntroPanel.Build(art, canvas, briefing);
        // Over the briefing, which a pause holds too, and under the end of the battle: there is nothing left to pause.
        var pause = PauseButton.Build(art, canvas, managers.EndLevel);
        EndOfBattleWindows.Build(art, canvas, managers.EndLevel);
        SaveMePanel.Build(art, canvas, managers.EndLevel);
        PausePanel.Build(art, canvas, managers.EndLevel);
        ReplayEndedLine.Build(canvas, managers.EndLevel);
        EndOfBattleWindows.AddReport(art, canvas, managers.EndLevel);

        LoadingScreen.Build(art, managers.Root);
        managers.Root.AddChild("NotificationSound").Add(new AudioSource { PlayOnAwake = false });
        return new BattleHud(playerBar, fortBar, [.. controls, pause]);
    }
}
