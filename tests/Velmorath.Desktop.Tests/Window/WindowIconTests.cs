/*
 * Reads the icon property back from the running window with xprop and compares it, number by
 * number, with the icon that WindowIcon draws from the same assets.
 */
using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>The icon the window shows the desktop: the game's own, not MonoGame's logo.</summary>
public class WindowIconTests
{
    [ProgramFact("xdotool", "xprop")]
    public async Task The_window_carries_the_game_s_icon()
    {
        using var window = new WindowScript();
        var shown = Path.Combine(window.DataDir, "icon.txt");

        await window.RunAsync("--level border:2", $"xprop -id \"$win\" -f _NET_WM_ICON 32c _NET_WM_ICON > '{shown}'", until: "first frame drawn");

        // _NET_WM_ICON: width, height, then one ARGB number a pixel.
        var text = File.ReadAllText(shown);
        // The values follow the equals sign as a comma-separated list of decimal numbers.
        var values = text[(text.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToArray();
        var icon = WindowIcon.Draw(Path.Combine(AppContext.BaseDirectory, "assets", "icon"));
        var expected = Enumerable.Range(0, icon.Width * icon.Height).Select(i =>
        {
            // Four bytes a pixel in the order red, green, blue, alpha are packed with alpha on
            // top: 11 22 33 FF in hex becomes FF112233.
            var p = icon.Pixels.AsSpan(i * 4, 4);
            return (uint)p[3] << 24 | (uint)p[0] << 16 | (uint)p[1] << 8 | p[2];
        });
        Assert.Equal([(uint)icon.Width, (uint)icon.Height, .. expected], values);
    }
}
