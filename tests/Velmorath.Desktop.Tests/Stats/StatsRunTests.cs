using System.Globalization;
using System.Text.RegularExpressions;
using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Stats;

/// <summary>The real program under a virtual screen (xvfb-run), with --stats.</summary>
public class StatsRunTests
{
    private static readonly Regex StatsLine = new(@"^(\S+) INFO (stats: .*)$");

    [ProgramFact]
    public async Task A_run_with_stats_logs_one_stats_line_a_second()
    {
        var data = Directory.CreateTempSubdirectory("velmorath-stats-");
        try
        {
            var run = await ProgramRun.RunAsync(["--data-dir", data.FullName, "--stats", "--screenshot", Path.Combine(data.FullName, "shot.png"), "--after", "3"]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

            var lines = File.ReadAllLines(Path.Combine(data.FullName, "velmorath.log"))
                .Select(l => StatsLine.Match(l)).Where(m => m.Success)
                .Select(m => (At: DateTime.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), Text: m.Groups[2].Value))
                .ToList();
            // Three seconds of running from the first frame: a line after each whole second before the screenshot.
            Assert.InRange(lines.Count, 2, 3);
            Assert.All(lines, l => Assert.Matches(@"^stats: \d+\.\d ms, max \d+\.\d ms, [1-9]\d* draw calls, [1-9]\d* textures, \d+ B/frame$", l.Text));
            Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True((pair.Second.At - pair.First.At).TotalSeconds >= 0.95, $"two stats lines {pair.First.At:O} and {pair.Second.At:O}"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
