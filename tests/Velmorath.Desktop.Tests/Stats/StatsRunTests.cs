/*
 * Runs the real program with --stats until its log holds three stats lines, then checks the
 * wording and spacing of those lines. StatsLines does the parsing for both steps: it decides when
 * the run may end, and later reads the finished log.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Stats;

/// <summary>The real program under a virtual screen (xvfb-run), with --stats.</summary>
public class StatsRunTests
{
    /// <summary>
    /// Group 1 is the timestamp and group 2 the message. The anchors fit one line, so the log is
    /// split before matching.
    /// </summary>
    private static readonly Regex StatsLine = new(@"^(\S+) INFO (stats: .*)$");

    [ProgramFact]
    public async Task A_run_with_stats_logs_one_stats_line_a_second()
    {
        var data = Directory.CreateTempSubdirectory("velmorath-stats-");
        try
        {
            // The run goes on until three lines are in, however long a busy machine makes that take.
            var run = await ProgramRun.RunUntilLoggedAsync(data.FullName, log => StatsLines(log).Count >= 3, "three stats lines", "--stats");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

            var lines = StatsLines(File.ReadAllText(Path.Combine(data.FullName, "velmorath.log")));
            // Draw calls and textures must start with 1 to 9, so a zero fails; the bytes may be
            // zero.
            Assert.All(lines, l => Assert.Matches(@"^stats: \d+\.\d ms, max \d+\.\d ms, [1-9]\d* draw calls, [1-9]\d* textures, \d+ B/frame$", l.Text));
            // Zip with Skip(1) pairs each line with the next. The limit of 0.95 s allows 50 ms of
            // jitter in when the lines are stamped.
            Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True((pair.Second.At - pair.First.At).TotalSeconds >= 0.95, $"two stats lines {pair.First.At:O} and {pair.Second.At:O}"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static List<(DateTime At, string Text)> StatsLines(string log) =>
        log.Split('\n').Select(l => StatsLine.Match(l)).Where(m => m.Success)
            .Select(m => (At: DateTime.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), Text: m.Groups[2].Value))
            .ToList();
}
