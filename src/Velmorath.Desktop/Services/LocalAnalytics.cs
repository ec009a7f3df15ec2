using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Analytics that stay on this machine: each event's name goes to the log. Values are left out, as they
/// could carry something personal.
/// </summary>
internal sealed class LocalAnalytics : FrameThreadService, IAnalytics
{
    private readonly Log _log;

    public LocalAnalytics(Log log) => _log = log;

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null) => LogEvent(name);

    public void LogEvent(string name) => _log.Info($"analytics event: {name}");

    /// <summary>Nothing here depends on anything outside the process, so the check always passes.</summary>
    public void CheckDependencies(Action<ServiceStatus> completed) => Deliver(() => completed(ServiceStatus.Available));
}
