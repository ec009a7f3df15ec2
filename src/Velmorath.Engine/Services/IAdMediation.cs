namespace Velmorath.Engine;

/// <summary>
/// An ad mediation service. Start it with the application key; once <see cref="Started"/> is raised,
/// create the ad units. Events are raised on the frame thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>The service is up; carries a description of its configuration.</summary>
    event Action<string>? Started;

    event Action<AdError>? StartFailed;

    /// <summary>Revenue data of an ad that was shown.</summary>
    event Action<AdInfo>? ImpressionData;

    /// <summary>Checks the service's integration in this build and writes its findings to the service's own log.</summary>
    void ValidateIntegration();

    void Start(string appKey);

    IAdUnit CreateAdUnit(AdKind kind, string unitId);
}
