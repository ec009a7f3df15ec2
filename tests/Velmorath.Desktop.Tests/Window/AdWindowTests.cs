using SkiaSharp;
using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>
/// An advertisement of the local ad network in the program's window, through the showcase tool: a scene
/// that only asks for one and shows it once it is loaded.
/// </summary>
public class AdWindowTests
{
    private static string Showcase => Path.Combine(AppContext.BaseDirectory, "Velmorath.AdShowcase");

    [ProgramFact("xdotool")]
    public async Task Esc_closes_a_rewarded_ad_early_without_its_reward_and_the_game_hears_of_it_only_then()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync("\"$GAME\" rewarded \"$DATA\"", program: Showcase, actions: """
            # A load finds nothing one time in six and the showcase asks again: give it a few tries.
            for i in $(seq 150); do grep -q 'showing the rewarded advertisement' "$log" && break; sleep 0.1; done
            sleep 0.5
            grep 'showcase: displayed' "$log" > "$DATA/under-the-ad"
            xdotool key --window "$win" Escape
            """, until: "showcase: closed");

        Assert.Equal("", File.ReadAllText(Path.Combine(window.DataDir, "under-the-ad")));

        Assert.True(log.Contains("showcase: displayed") && log.Contains("showcase: closed"), $"The advertisement was not shown and closed; the log:\n{log}");
        Assert.DoesNotContain("showcase: rewarded", log, StringComparison.Ordinal);
    }

    [ProgramFact]
    public async Task An_advertisement_covers_the_window_with_its_poster_title_and_close_button()
    {
        using var window = new WindowScript();
        var shot = Path.Combine(window.DataDir, "ad.png");
        // An interstitial stays until it is skipped; 10 s leave room for a few loads that find nothing.
        var run = await ProgramRun.RunAsync(["interstitial", window.DataDir, shot, "10"], program: Showcase);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

        using var picture = SKBitmap.Decode(shot);
        var layout = AdLayout.For(new Vec2(picture.Width, picture.Height));
        // Without the advertisement the showcase's scene is black all over; the poster is warm and light.
        Assert.True(Brightness(picture.GetPixel(picture.Width / 2, picture.Height / 2)) > 100, "no poster in the middle of the window");
        // The title's plate and the close button are dark over the poster's sky.
        var title = layout.Title;
        Assert.True(Brightness(picture.GetPixel((int)title.Center.X - 200, (int)(picture.Height - title.YMax + 6))) < 90, "no title plate");
        var close = layout.Close;
        Assert.True(Brightness(picture.GetPixel((int)close.X + 8, (int)(picture.Height - close.YMax + 8))) < 90, "no close button");
    }

    private static double Brightness(SKColor c) => 0.3 * c.Red + 0.59 * c.Green + 0.11 * c.Blue;
}
