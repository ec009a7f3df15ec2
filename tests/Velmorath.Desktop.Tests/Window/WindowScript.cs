using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>A program under a virtual screen, driven by a shell script of virtual mouse and keyboard actions.</summary>
internal static class WindowScript
{
    /// <summary>
    /// Starts <paramref name="program"/> with <paramref name="launch"/> (a shell line, the program as $GAME and
    /// the data folder as $DATA); once its first frame is drawn runs <paramref name="actions"/> (shell lines with
    /// the window as $win and wait_for TEXT, which waits a few seconds at most for a log line holding TEXT),
    /// then waits for <paramref name="until"/> and returns the log.
    /// </summary>
    public static async Task<string> RunAsync(string data, string launch, string program, string actions, string until)
    {
        var script = $$"""
            log="$DATA/velmorath.log"
            wait_for() { for i in $(seq 50); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done; return 1; }
            {{launch}} &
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
            ["GAME"] = program,
            ["UNTIL"] = until,
        });
        Assert.True(run.ExitCode == 0, $"The run failed ({run.ExitCode}): {run.Output}{run.Error}");
        return File.ReadAllText(Path.Combine(data, "velmorath.log"));
    }

    public sealed class DataFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("velmorath-input-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
