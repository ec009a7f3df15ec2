using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>The program in a data folder of its own under a virtual screen, played by a shell script with a virtual mouse and keyboard.</summary>
internal sealed class WindowScript : IDisposable
{
    public string DataDir { get; } = Directory.CreateTempSubdirectory("velmorath-input-").FullName;

    public void Dispose() => Directory.Delete(DataDir, recursive: true);

    /// <summary>The log's messages that are one of <paramref name="wanted"/>, in order.</summary>
    public static IEnumerable<string> Messages(string log, params string[] wanted) =>
        log.Split('\n').Select(line => line.Split(" INFO ", 2) is [_, var message] ? message.Trim() : "").Where(wanted.Contains);

    /// <summary>
    /// Starts the program (or <paramref name="program"/>) with <paramref name="launch"/> (shell words) after
    /// <c>--data-dir DIR</c>, or with <paramref name="launch"/> alone as the whole command line when
    /// <paramref name="program"/> is given; once its first frame is drawn runs <paramref name="actions"/> (shell
    /// lines with the window as $win and wait_for TEXT, which waits a few seconds at most for a log line holding
    /// TEXT), then waits for <paramref name="until"/> and returns the log. The program is $GAME and the data folder $DATA.
    /// </summary>
    public async Task<string> RunAsync(string launch, string actions, string until, string? program = null)
    {
        var command = program is null ? $"\"$GAME\" --data-dir \"$DATA\" {launch}" : launch;
        var script = $$"""
            log="$DATA/velmorath.log"
            wait_for() { for i in $(seq 50); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done; return 1; }
            {{command}} &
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
            ["DATA"] = DataDir,
            ["GAME"] = program ?? ProgramRun.ProgramPath,
            ["UNTIL"] = until,
        });
        Assert.True(run.ExitCode == 0, $"The run failed ({run.ExitCode}): {run.Output}{run.Error}");
        return File.ReadAllText(Path.Combine(DataDir, DataFiles.LogFileName));
    }
}
