namespace Velmorath.Engine;

/// <summary>
/// Analytics, on two channels: the engine's custom events (by name, with optional values) and the
/// events of the analytics and push-message service, which must first pass its start-up check.
/// </summary>
public interface IAnalytics
{
    /// <summary>Records a custom event on the engine's channel.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null);

    /// <summary>Logs an event without parameters on the analytics and push-message service.</summary>
    void LogEvent(string name);

    /// <summary>
    /// Checks (and where it can, fixes) what the analytics and push-message service depends on, then
    /// starts it. <paramref name="completed"/> runs on the frame thread with the outcome; only after
    /// <see cref="ServiceStatus.Available"/> do push messages arrive.
    /// </summary>
    void CheckDependencies(Action<ServiceStatus> completed);
}
