/*
 * Tests the analytics that write events to a local file as lines of JSON, and their start-up
 * check, which brings the push token. Analytics() builds them over a temporary folder and a fixed
 * clock, with _onWorker.Add where a worker would be, so background work waits in a list until a
 * test runs it. The same _push object goes to the analytics and to the test, which is how the test
 * sees the token.
 */
using System.Text.Json;
using Velmorath.Engine;
using Velmorath.Engine.Tests;

namespace Velmorath.Desktop.Tests.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    /// <summary>
    /// Two hours ahead of UTC, so a line must say 07:30:15.250Z; local time written by mistake
    /// would show as 09:30.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 24, 9, 30, 15, 250, TimeSpan.FromHours(2));

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-analytics-").FullName;
    private readonly Log _log = new();
    private readonly LocalPushMessaging _push = new();
    private readonly List<Action> _onWorker = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, DataFiles.AnalyticsFileName);

    private LocalAnalytics Analytics() => new(FilePath, _log, new FixedClock(Now), _push, _onWorker.Add);

    [Fact]
    public void Events_of_both_channels_are_lines_of_their_name_and_utc_time_and_their_values_are_never_written()
    {
        var analytics = Analytics();
        analytics.CustomEvent("UnLimitedLevel50", new Dictionary<string, object> { ["player"] = "Ada Lovelace", ["score"] = 48151 });
        analytics.LogEvent("HillLevel3");

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(2, lines.Length);
        var events = lines.Select(l => JsonSerializer.Deserialize<Dictionary<string, string>>(l)!).ToList();
        Assert.Equal(["UnLimitedLevel50", "HillLevel3"], events.Select(e => e["name"]));
        // Exactly these two keys means that neither player nor score was written, under any name.
        Assert.All(events, e => Assert.Equal(["name", "time"], e.Keys));
        Assert.All(events, e => Assert.Equal("2026-12-24T07:30:15.250Z", e["time"]));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_once_and_the_game_goes_on()
    {
        // A folder where the file should be cannot be appended to, whoever runs the test.
        Directory.CreateDirectory(FilePath);
        var analytics = Analytics();

        // Three failed writes, through both channels, must neither throw nor log more than one
        // warning.
        analytics.LogEvent("BorderLevel2");
        analytics.CustomEvent("Tutorial1");
        analytics.LogEvent("BorderLevel3");

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(FilePath, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_start_up_check_completes_on_a_worker_reaches_the_next_frame_and_brings_one_token_after_it()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Services = new Engine.Services() });
        rt.Services.Push = _push;
        rt.Services.Analytics = Analytics();
        var seen = new List<string>();
        rt.Services.Analytics.CheckDependencies(status =>
        {
            seen.Add(status.ToString());
            // Subscribed only inside the callback, so a token sent before the check has answered
            // would be missed.
            _push.TokenReceived += token => seen.Add(token.Value);
        });
        rt.Services.Analytics.CheckDependencies(_ => seen.Add("second check"));
        // Each check has only handed over its work; nothing has run yet.
        Assert.Equal(2, _onWorker.Count);

        var worker = new Thread(() => _onWorker.ForEach(work => work()));
        worker.Start();
        // The work is finished after Join, yet nothing has been seen: the callbacks are held for
        // Tick and do not run on the worker's thread.
        worker.Join();
        Assert.Empty(seen);
        rt.Tick(0.02f);

        Assert.Equal(3, seen.Count);
        Assert.Equal(nameof(ServiceStatus.Available), seen[0]);
        // The token comes between the two callbacks, and the count of three shows that the second
        // check brought no other.
        Assert.Equal("second check", seen[2]);
        Assert.Matches("^[0-9A-F]{64}$", seen[1]);
    }
}
