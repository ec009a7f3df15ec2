namespace Velmorath.Engine;

/// <summary>Records analytics events; its start-up check reports <see cref="CheckStatus"/> at the next frame.</summary>
public sealed class FakeAnalytics : FrameThreadService, IAnalytics
{
    /// <summary>Custom events on the engine's channel, in order.</summary>
    public List<(string Name, IReadOnlyDictionary<string, object>? Values)> CustomEvents { get; } = new();

    /// <summary>Events logged on the analytics and push-message service, in order.</summary>
    public List<string> LoggedEvents { get; } = new();

    public ServiceStatus CheckStatus { get; set; } = ServiceStatus.Available;

    public int ChecksRequested { get; private set; }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null) => CustomEvents.Add((name, values));

    public void LogEvent(string name) => LoggedEvents.Add(name);

    public void CheckDependencies(Action<ServiceStatus> completed)
    {
        ChecksRequested++;
        var status = CheckStatus;
        Deliver(() => completed(status));
    }
}
