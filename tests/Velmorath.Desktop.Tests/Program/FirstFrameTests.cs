using SkiaSharp;

namespace Velmorath.Desktop.Tests.Program;

public sealed class FirstFrameTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-firstframe-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [ProgramFact]
    public async Task The_first_frame_fills_the_whole_window_and_shows_the_HUD()
    {
        var shot = Path.Combine(_dir, "first.png");
        // A battle, whose light backdrop shows both a corner left undrawn and the HUD's outlines; the start-up card is dark all over.
        var run = await ProgramRun.RunAsync(["--data-dir", Path.Combine(_dir, "data"), "--level", "border:2", "--screenshot", shot, "--after", "0"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        AssertBattleDrawn(shot);
    }

    [ProgramFact]
    public async Task A_second_launch_draws_the_same_battle_from_the_art_cache_without_the_SVG_renderer()
    {
        var cache = new Dictionary<string, string?> { [ArtCacheFolder.Variable] = Path.Combine(_dir, "cache") };
        var log = Path.Combine(_dir, "data", DataFiles.LogFileName);
        string ArtLine() => File.ReadLines(log).Last(l => l.Contains(" art: ", StringComparison.Ordinal));
        for (var launch = 1; launch <= 2; launch++)
        {
            var shot = Path.Combine(_dir, $"launch-{launch}.png");
            var run = await ProgramRun.RunAsync(["--data-dir", Path.Combine(_dir, "data"), "--level", "border:2", "--screenshot", shot, "--after", "0"], cache);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            AssertBattleDrawn(shot);
            Assert.Contains(launch == 1 ? "rasterised in" : "read from the cache in", ArtLine());
        }
        Assert.Contains("SVG renderer not loaded", ArtLine());
    }

    private static void AssertBattleDrawn(string shot)
    {
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // A view drawn into a corner leaves the rest black: every quarter must be drawn.
        foreach (var (x, y) in new[] { (0, 0), (640, 0), (0, 360), (640, 360) })
            Assert.True(Share(picture, new SKRectI(x, y, x + 640, y + 360), IsBlack) < 0.05, $"the quarter at ({x}, {y}) is black");
        // The battle's backdrop along the top edge is light sky and hills; the HUD's bars and buttons put dark outlines there.
        Assert.True(Share(picture, new SKRectI(0, 0, 1280, 120), IsDark) > 0.03, "no HUD along the top edge");
    }

    private static bool IsBlack(SKColor c) => c.Red < 8 && c.Green < 8 && c.Blue < 8;

    private static bool IsDark(SKColor c) => 0.3 * c.Red + 0.59 * c.Green + 0.11 * c.Blue < 64;

    private static double Share(SKBitmap picture, SKRectI area, Func<SKColor, bool> test)
    {
        var hits = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (test(picture.GetPixel(x, y))) hits++;
        return hits / (double)(area.Width * area.Height);
    }
}
