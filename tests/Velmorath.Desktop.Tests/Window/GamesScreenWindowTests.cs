/*
 * Opens the leaderboard in the real window with a virtual mouse and checks from the log that it
 * keeps clicks from the game until Esc closes it. Centre builds the same demo scene without a
 * window to learn where the buttons lie, and the script then clicks those pixels. The horn button
 * serves as the probe: its log line tells whether a click got through.
 */
using Velmorath.Desktop.Tests.Program;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>The games service's screens in the real window, opened from the demo scene's buttons.</summary>
public class GamesScreenWindowTests
{
    [ProgramFact("xdotool")]
    public async Task The_leaderboard_opens_over_the_game_takes_its_clicks_and_Esc_closes_it()
    {
        using var window = new WindowScript();
        var (leaderboard, horn) = (Centre("LeaderboardButton"), Centre("Button"));

        // The same horn click is sent twice, once under the open screen and once after it has
        // closed. The pause before Esc gives the first click time to reach the game, if it can,
        // while the screen is still open.
        var log = await window.RunAsync("--scene Demo", $"""
            xdotool mousemove --window "$win" {leaderboard.X} {leaderboard.Y} mousedown 1 mouseup 1
            wait_for 'Leaderboard screen is open'
            xdotool mousemove --window "$win" {horn.X} {horn.Y} mousedown 1 mouseup 1
            sleep 0.3
            xdotool key --window "$win" Escape
            wait_for 'Leaderboard screen is closed'
            xdotool mousemove --window "$win" {horn.X} {horn.Y} mousedown 1 mouseup 1
            """, until: "the horn sounds");

        var lines = log.Split('\n');
        var open = Array.FindIndex(lines, l => l.Contains("Leaderboard screen is open", StringComparison.Ordinal));
        var closed = Array.FindIndex(lines, l => l.Contains("Leaderboard screen is closed", StringComparison.Ordinal));
        var horns = lines.Select((l, i) => (l, i)).Where(x => x.l.Contains("the horn sounds", StringComparison.Ordinal)).Select(x => x.i).ToList();
        // FindIndex gives -1 for a missing line, so this fails if either message is absent or they
        // come in the wrong order.
        Assert.True(open >= 0 && closed > open, $"The screen did not open and close; the log:\n{log}");
        // The click under the open screen never reached the game; the one after it did.
        Assert.True(horns.Count == 1 && horns[0] > closed, $"The horn sounded {horns.Count} times; the log:\n{log}");
    }

    /// <summary>The middle of a demo button in window pixels (y down) of a 1280 × 720 window.</summary>
    private static (int X, int Y) Centre(string button)
    {
        // The size must match the real window's, as the buttons' places are computed for it.
        var rt = new Runtime(new RuntimeSetup { Input = new ScriptedInputSource { ScreenSize = new Vec2(1280, 720) } });
        SceneCatalog.Register(rt, ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName)));
        rt.SceneManager.Load(SceneCatalog.Demo);
        rt.Tick(0.02f);
        var rect = rt.ActiveScene.Find(button)!.Get<RectTransform>()!;
        var centre = rect.Canvas!.CanvasToScreen(rect.GetCanvasRect()).Center;
        // The engine's y runs up and the window's runs down, so a centre at y = 100 is clicked at
        // 620.
        return ((int)centre.X, (int)(720 - centre.Y));
    }
}
