using Velmorath.Content;
using Velmorath.Desktop.Tests.Program;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>
/// The program under a virtual screen, played with a virtual mouse and keyboard that press and let go
/// at once, as a quick hand or a touchpad tap does. It builds a battle headless to find a button, so it
/// shares the game's static state.
/// </summary>
[Collection(GameStateCollection.Name)]
public class WindowInputTests
{
    private const string Battle = "--level border:2";

    [ProgramFact("xdotool")]
    public async Task A_click_pressed_and_released_within_one_frame_picks_the_weapon_under_it()
    {
        using var window = new WindowScript();
        // Written and disposed before the launch, because the program reads these settings from
        // the data folder as it starts.
        using (var settings = new SqliteStoredSettings(Path.Combine(window.DataDir, DataFiles.SettingsFileName), new Log()))
        {
            settings.SetInt("ShotGunLevel", 1);
            settings.SetInt("ShotGunAmmo", 10);
        }
        var (x, y) = ShotgunButtonOnScreen();

        // One xdotool call chains move, press and release with no pause, so both button changes
        // can land between two frames.
        var log = await window.RunAsync(Battle, $"xdotool mousemove --window \"$win\" {x} {y} mousedown 1 mouseup 1", until: "weapon: shotGun");

        Assert.True(log.Contains("weapon: shotGun"), $"No weapon was picked; the log:\n{log}");
    }

    [ProgramFact("xdotool")]
    public async Task Esc_that_the_scene_leaves_leaves_full_screen_and_does_nothing_in_a_window()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync($"--scene {SceneCatalog.Demo}", """
            xdotool key --window "$win" Escape
            xdotool key --window "$win" F11
            wait_for 'full screen'
            xdotool key --window "$win" Escape
            """, until: "windowed");

        Assert.True(WindowScript.Messages(log, "full screen", "windowed").SequenceEqual(["full screen", "windowed"]), $"Not full screen, then windowed; the log:\n{log}");
    }

    [ProgramFact("xdotool")]
    public async Task In_a_battle_Esc_pauses_and_resumes_and_full_screen_stays()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync(Battle, """
            xdotool key --window "$win" F11
            wait_for 'full screen'
            xdotool key --window "$win" Escape
            wait_for 'battle paused'
            xdotool key --window "$win" Escape
            wait_for 'battle resumed'
            xdotool key --window "$win" F11
            """, until: "windowed");

        var seen = WindowScript.Messages(log, "full screen", "battle paused", "battle resumed", "windowed");
        Assert.True(seen.SequenceEqual(["full screen", "battle paused", "battle resumed", "windowed"]), $"Not paused and resumed in full screen; the log:\n{log}");
    }

    /// <summary>The middle of the shotgun's button in window pixels (y down), where the battle shows it in a 1280 × 720 window.</summary>
    private static (int X, int Y) ShotgunButtonOnScreen()
    {
        using var host = new GameHost(_ => { }, new GameHostOptions { ScreenSize = new Vec2(1280, 720) });
        ContentScenes.Install(host.Runtime);
        host.Load(ContentScenes.BorderLevel);
        var rect = host.Find("ShotGunButton")!.Get<RectTransform>()!;
        var center = rect.Canvas!.CanvasToScreen(rect.GetCanvasRect()).Center;
        // The engine's y runs up and xdotool's runs down: a centre at y 100 is clicked at 620.
        return ((int)center.X, (int)(720 - center.Y));
    }
}
