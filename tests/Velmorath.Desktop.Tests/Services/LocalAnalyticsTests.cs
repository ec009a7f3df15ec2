using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Services;

public class LocalAnalyticsTests
{
    [Fact]
    public void Event_names_reach_the_log_and_their_values_never_do()
    {
        var log = new Log();
        var analytics = new LocalAnalytics(log);
        analytics.CustomEvent("level_won", new Dictionary<string, object> { ["player"] = "Ada Lovelace", ["score"] = 48151 });
        analytics.LogEvent("tutorial_done");

        var lines = string.Join("\n", log.Lines.Select(l => l.Message));
        Assert.Contains("level_won", lines, StringComparison.Ordinal);
        Assert.Contains("tutorial_done", lines, StringComparison.Ordinal);
        Assert.DoesNotContain("Ada", lines, StringComparison.Ordinal);
        Assert.DoesNotContain("48151", lines, StringComparison.Ordinal);
        Assert.DoesNotContain("player", lines, StringComparison.Ordinal);
    }

    [Fact]
    public void The_start_up_check_passes_on_the_next_frame()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Services = new Engine.Services() });
        rt.Services.Analytics = new LocalAnalytics(rt.Log);
        ServiceStatus? status = null;
        rt.Services.Analytics.CheckDependencies(s => status = s);
        Assert.Null(status);
        rt.Tick(0.02f);
        Assert.Equal(ServiceStatus.Available, status);
    }
}
