using System.Diagnostics;
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>The program under a virtual screen, clicked by a virtual mouse as a quick hand or a touchpad tap clicks.</summary>
public class ShortClickTests
{
    /// <summary>A guard only: the run takes a few seconds.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_picks_the_weapon_under_it()
    {
        var data = Directory.CreateTempSubdirectory("velmorath-click-").FullName;
        try
        {
            using (var settings = new SqliteStoredSettings(Path.Combine(data, DataFiles.SettingsFileName), new Log()))
            {
                settings.SetInt("ShotGunLevel", 1);
                settings.SetInt("ShotGunAmmo", 10);
            }
            var (x, y) = ShotgunButtonOnScreen();

            var log = RunAndClick(data, x, y);

            Assert.Contains("weapon: shotGun", log);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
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

    /// <summary>
    /// Starts a border battle, and once its first frame is drawn clicks at (x, y) with no pause between
    /// the button's down and up, then gives the game a few seconds and returns its log.
    /// </summary>
    private static string RunAndClick(string data, int x, int y)
    {
        const string script = """
            log="$DATA/velmorath.log"
            "$DOTNET" "$GAME" --data-dir "$DATA" --level border:2 &
            game=$!
            trap 'kill $game 2>/dev/null; wait $game 2>/dev/null' EXIT
            win=$(xdotool search --sync --name '^Velmorath$' | head -n 1)
            until grep -q 'first frame drawn' "$log" 2>/dev/null; do sleep 0.1; done
            xdotool mousemove --window "$win" "$X" "$Y" mousedown 1 mouseup 1
            for i in $(seq 50); do grep -q 'weapon: shotGun' "$log" && exit 0; sleep 0.1; done
            """;
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", script }) start.ArgumentList.Add(arg);
        start.Environment["DATA"] = data;
        start.Environment["GAME"] = Path.Combine(AppContext.BaseDirectory, "Velmorath.dll");
        start.Environment["DOTNET"] = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        start.Environment["X"] = x.ToString();
        start.Environment["Y"] = y.ToString();
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(Limit))
        {
            run.Kill(entireProcessTree: true);
            Assert.Fail($"The run did not end within {Limit.TotalSeconds} s.");
        }
        Assert.True(run.ExitCode == 0, $"The run failed ({run.ExitCode}): {output.Result}{errors.Result}");
        return File.ReadAllText(Path.Combine(data, "velmorath.log"));
    }
}
