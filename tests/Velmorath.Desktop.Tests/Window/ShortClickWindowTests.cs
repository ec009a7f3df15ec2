using Velmorath.Content;
using Velmorath.Desktop.Tests.Program;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>
/// The program under a virtual screen, clicked with a virtual mouse that presses and lets go at once, as a touchpad
/// tap does, where the headless host shows the button: that host installs the game's content, hence the collection.
/// </summary>
public class ShortClickWindowTests
{
    [ProgramFact("xdotool")]
    public async Task A_click_pressed_and_released_within_one_frame_picks_the_weapon_under_it()
    {
        using var window = new WindowScript();
        using (var settings = new SqliteStoredSettings(Path.Combine(window.DataDir, DataFiles.SettingsFileName), new Log()))
        {
            settings.SetInt("ShotGunLevel", 1);
            settings.SetInt("ShotGunAmmo", 10);
        }
        var (x, y) = ShotgunButtonOnScreen();

        var log = await window.RunAsync("--level border:2", $"xdotool mousemove --window \"$win\" {x} {y} mousedown 1 mouseup 1", until: "weapon: shotGun");

        Assert.True(log.Contains("weapon: shotGun"), $"No weapon was picked; the log:\n{log}");
    }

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
}
