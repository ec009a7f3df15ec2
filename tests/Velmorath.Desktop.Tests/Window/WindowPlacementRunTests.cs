using Velmorath.Desktop.Tests.Program;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>The window's place and size across two runs of the program.</summary>
public class WindowPlacementRunTests
{
    [ProgramFact("xdotool")]
    public async Task The_window_opens_where_and_as_large_as_it_was_when_the_game_last_closed()
    {
        using var window = new WindowScript();
        var geometry = Path.Combine(window.DataDir, "geometry.txt");

        // The game closes by itself after its screenshot, as the player's closing it would.
        await window.RunAsync($"--screenshot '{window.DataDir}/1.png' --after 3", "xdotool windowsize --sync \"$win\" 1000 600 windowmove --sync \"$win\" 70 50", until: "window remembered");
        // The next run waits for its own first frame in a log of its own.
        File.Delete(Path.Combine(window.DataDir, DataFiles.LogFileName));
        await window.RunAsync("", $"xdotool getwindowgeometry --shell \"$win\" > '{geometry}'", until: "first frame drawn");

        Assert.Equal(["X=70", "Y=50", "WIDTH=1000", "HEIGHT=600"], File.ReadAllLines(geometry).Where(line => !line.StartsWith("WINDOW") && !line.StartsWith("SCREEN")));
    }

    [ProgramFact("xdotool")]
    public async Task A_stored_size_too_small_for_the_HUD_opens_at_the_minimum()
    {
        using var window = new WindowScript();
        using (var settings = new SqliteStoredSettings(Path.Combine(window.DataDir, DataFiles.SettingsFileName), new Log()))
            new WindowPlacement(10, 10, 320, 200, 0).Save(settings);
        var geometry = Path.Combine(window.DataDir, "geometry.txt");

        await window.RunAsync("", $"xdotool getwindowgeometry --shell \"$win\" > '{geometry}'", until: "first frame drawn");

        Assert.Contains($"WIDTH={WindowPlacement.MinimumWidth}", File.ReadAllLines(geometry));
        Assert.Contains($"HEIGHT={WindowPlacement.MinimumHeight}", File.ReadAllLines(geometry));
    }
}
