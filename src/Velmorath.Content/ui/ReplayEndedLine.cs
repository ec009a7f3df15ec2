using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>The line a playback's last frame shows, over every panel, so a playback that has stopped does not look stuck.</summary>
internal static class ReplayEndedLine
{
    public static void Build(SceneObject canvas, EndLevelManager end)
    {
        var line = Widgets.Place(canvas, "ReplayEndedText", Widgets.Top, new Vec2(0f, -72f), new Vec2(700f, 44f));
        Widgets.Label(line, "Replay ended — Esc to close", 30f, Widgets.Parchment, outline: true);
        line.SetActive(false);
        end.replayEndedLine = line;
    }
}
