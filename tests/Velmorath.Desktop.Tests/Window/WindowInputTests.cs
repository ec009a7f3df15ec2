using Velmorath.Content;
using Velmorath.Desktop.Tests.Program;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>
/// The program under a virtual screen, played with a virtual mouse and keyboard that press and let go
/// at once, as a quick hand or a touchpad tap does.
/// </summary>
public class WindowInputTests
{
    [ProgramFact("xdotool")]
    public async Task A_click_pressed_and_released_within_one_frame_picks_the_weapon_under_it()
    {
        using var data = new DataFolder();
        using (var settings = new SqliteStoredSettings(Path.Combine(data.Path, DataFiles.SettingsFileName), new Log()))
        {
            settings.SetInt("ShotGunLevel", 1);
            settings.SetInt("ShotGunAmmo", 10);
        }
        var (x, y) = ShotgunButtonOnScreen();

        var log = await RunAsync(data.Path, $"xdotool mousemove --window \"$win\" {x} {y} mousedown 1 mouseup 1", until: "weapon: shotGun");

        Assert.True(log.Contains("weapon: shotGun"), $"No weapon was picked; the log:\n{log}");
    }

    [ProgramFact("xdotool")]
    public async Task Esc_that_the_game_leaves_leaves_full_screen_and_does_nothing_in_a_window()
    {
        using var data = new DataFolder();

        var log = await RunAsync(data.Path, """
            xdotool key --window "$win" Escape
            xdotool key --window "$win" F11
            wait_for 'full screen'
            xdotool key --window "$win" Escape
            """, until: "windowed", launch: $"--scene {SceneCatalog.Demo}");

        Assert.True(Messages(log, "full screen", "windowed").SequenceEqual(["full screen", "windowed"]), $"Not full screen, then windowed; the log:\n{log}");
    }

    [ProgramFact("xdotool")]
    public async Task In_a_battle_Esc_pauses_and_resumes_and_full_screen_stays()
    {
        using var data = new DataFolder();

        var log = await RunAsync(data.Path, """
            xdotool key --window "$win" F11
            wait_for 'full screen'
            xdotool key --window "$win" Escape
            wait_for 'battle paused'
            xdotool key --window "$win" Escape
            wait_for 'battle resumed'
            xdotool key --window "$win" F11
            """, until: "windowed");

        var seen = Messages(log, "full screen", "battle paused", "battle resumed", "windowed");
        Assert.True(seen.SequenceEqual(["full screen", "battle paused", "battle resumed", "windowed"]), $"Not paused and resumed in full screen; the log:\n{log}");
    }

    /// <summary>The log's messages that are one of <paramref name="wanted"/>, in order.</summary>
    private static IEnumerable<string> Messages(string log, params string[] wanted) =>
        log.Split('\n').Select(line => line.Split(" INFO ", 2) is [_, var message] ? message.Trim() : "").Where(wanted.Contains);

    /// <summary>The middle of the shotgun's button in window pixels (y down), where the battle shows it in a 1280 × 720 window.</summary>
    private static (int X, int Y) ShotgunButtonOnScreen()
    {
        using var host = new GameHost(_ => { }, new GameHostOptions { ScreenSize = new Vec2(1280, 720) });
        ContentScenes.Install(host.Runtime);
        host.Load(ContentScenes.BorderLevel);
        var rect = host.Find("ShotGunButton")!.Get<RectTransform>()!;
        var center = rect.Canvas!.CanvasToScreen(rect.GetCanvasRect()).Center;
        return ((int)center.X, (int)(720 - center.Y));
    }

    /// <summary>
    /// Starts a border battle, or what <paramref name="launch"/> asks for; once its first frame is drawn runs
    /// <paramref name="actions"/> (shell lines with the window as $win and wait_for TEXT, which waits a few
    /// seconds at most for a log line holding TEXT), then waits for <paramref name="until"/> and returns the log.
    /// </summary>
    private static async Task<string> RunAsync(string data, string actions, string until, string launch = "--level border:2")
    {
        var script = $$"""
            log="$DATA/velmorath.log"
            wait_for() { for i in $(seq 50); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done; return 1; }
            "$GAME" --data-dir "$DATA" {{launch}} &
            game=$!
            trap 'kill $game 2>/dev/null; wait $game 2>/dev/null' EXIT
            until grep -q 'first frame drawn' "$log" 2>/dev/null; do sleep 0.1; done
            # Found once drawn: a window of that name made and dropped on the way up would take the input.
            win=$(xdotool search --onlyvisible --name '^Velmorath$' | tail -n 1)
            {{actions}}
            wait_for "$UNTIL" || true
            """;
        var run = await ProgramRun.ShellAsync(script, new Dictionary<string, string?>
        {
            ["DATA"] = data,
            ["GAME"] = ProgramRun.ProgramPath,
            ["UNTIL"] = until,
        });
        Assert.True(run.ExitCode == 0, $"The run failed ({run.ExitCode}): {run.Output}{run.Error}");
        return File.ReadAllText(System.IO.Path.Combine(data, "velmorath.log"));
    }

    private sealed class DataFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("velmorath-input-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
