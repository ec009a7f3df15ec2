namespace Velmorath.Engine;

/// <summary>The result of the analytics and push-message service's start-up check.</summary>
public enum ServiceStatus
{
    /// <summary>The service started and can be used.</summary>
    Available,
    Missing,
    Disabled,
    UpdateRequired,
    Failed,
}
