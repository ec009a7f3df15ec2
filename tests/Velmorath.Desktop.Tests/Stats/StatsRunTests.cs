using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmorath.Desktop.Tests.Stats;

/// <summary>The real program under a virtual screen (xvfb-run), with --stats.</summary>
public class StatsRunTests
{
    private static readonly Regex StatsLine = new(@"^(\S+) INFO (stats: .*)$");

    [Fact]
    public void A_run_with_stats_logs_one_stats_line_a_second()
    {
        var data = Directory.CreateTempSubdirectory("velmorath-stats-");
        try
        {
            RunProgram("--data-dir", data.FullName, "--stats", "--screenshot", Path.Combine(data.FullName, "shot.png"), "--after", "3");

            var lines = File.ReadAllLines(Path.Combine(data.FullName, "velmorath.log"))
                .Select(l => StatsLine.Match(l)).Where(m => m.Success)
                .Select(m => (At: DateTime.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), Text: m.Groups[2].Value))
                .ToList();
            // Three seconds of running from the first frame: a line after each whole second before the screenshot.
            Assert.InRange(lines.Count, 2, 3);
            Assert.All(lines, l => Assert.Matches(@"^stats: \d+\.\d ms, [1-9]\d* draw calls, \d+ textures, \d+ B/frame$", l.Text));
            Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True((pair.Second.At - pair.First.At).TotalSeconds >= 0.95, $"two stats lines {pair.First.At:O} and {pair.Second.At:O}"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs the program to its end, which must be a clean exit.</summary>
    private static void RunProgram(params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", Path.Combine(AppContext.BaseDirectory, "Velmorath") }.Concat(args)) start.ArgumentList.Add(arg);
        // Working audio that makes no sound, so the run needs no sound card.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var program = Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish within two minutes");
        }
        Assert.True(program.ExitCode == 0, $"exit {program.ExitCode}: {output.Result}{errors.Result}");
    }
}
