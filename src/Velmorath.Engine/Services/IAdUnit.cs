namespace Velmorath.Engine;

/// <summary>One ad unit of a mediation service: load it, test it, show it. Events are raised on the frame thread.</summary>
public interface IAdUnit
{
    event Action<AdInfo>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdError, AdInfo>? DisplayFailed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? Closed;
    event Action<AdInfo>? InfoChanged;

    /// <summary>A rewarded ad was watched to its reward; never raised by an interstitial unit.</summary>
    event Action<AdInfo, AdReward>? Rewarded;

    AdKind Kind { get; }

    string UnitId { get; }

    /// <summary>An ad is loaded and can be shown.</summary>
    bool IsReady { get; }

    void Load();

    void Show();

    /// <summary>Releases the unit; it loads and shows nothing afterwards.</summary>
    void Destroy();
}
