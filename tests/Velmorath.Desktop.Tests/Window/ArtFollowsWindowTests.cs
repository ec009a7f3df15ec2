using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>A window made taller gets its art made again at the new height, swapped in while the battle goes on.</summary>
public class ArtFollowsWindowTests
{
    [ProgramFact("xdotool")]
    public async Task A_taller_window_gets_art_made_at_its_height_uploaded_over_frames()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync("--level border:2", "xdotool windowsize --sync \"$win\" 1600 900", until: "at 900 pixels high");

        var remade = Assert.Single(log.Split('\n'), line => line.Contains(" art: ", StringComparison.Ordinal) && line.Contains("at 900 pixels high", StringComparison.Ordinal));
        Assert.Contains("uploaded over", remade);
        Assert.DoesNotContain("no art for sprite", log);
    }
}
