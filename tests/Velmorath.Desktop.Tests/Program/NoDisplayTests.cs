namespace Velmorath.Desktop.Tests.Program;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-nodisplay-{Guid.NewGuid():N}");

    /// <summary>
    /// The program may stop before it creates its data folder, so the folder is deleted only if it
    /// exists.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [ProgramTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4177", "DISPLAY=:4177 cannot be opened")]
    public async Task Without_a_usable_display_the_program_says_so_and_exits_with_code_3(string? display, string reason)
    {
        var run = await ProgramRun.RunAsync(["--data-dir", _dir], new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
            // Wayland would fall back to a default socket there: a desktop session running the tests must not lend its display.
            ["XDG_RUNTIME_DIR"] = null,
        }, virtualScreen: false);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("velmorath: there is no display to open the window on", run.Error, StringComparison.Ordinal);
        Assert.Contains(reason, run.Error, StringComparison.Ordinal);
        // Only the game's own line: nothing from the video drivers SDL tried on the way.
        Assert.All(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("velmorath: ", line, StringComparison.Ordinal));
    }
}
