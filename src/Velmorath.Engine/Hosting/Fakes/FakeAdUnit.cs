/*
 * Passes load and show requests to the mediation that created it and turns the mediation's Raise
 * calls back into events for the game. The unit holds only its identity and the destroyed flag;
 * whether an ad is ready lives in the mediation.
 */
namespace Velmorath.Engine;

/// <summary>An ad unit of <see cref="FakeAdMediation"/>; the mediation scripts what it reports.</summary>
public sealed class FakeAdUnit : IAdUnit
{
    private readonly FakeAdMediation _mediation;

    internal FakeAdUnit(FakeAdMediation mediation, AdKind kind, string unitId)
    {
        _mediation = mediation;
        Kind = kind;
        UnitId = unitId;
    }

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdError, AdInfo>? DisplayFailed;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo, AdReward>? Rewarded;

    // Nobody clicks a fake ad, and its info never changes.
    public event Action<AdInfo>? Clicked { add { } remove { } }
    public event Action<AdInfo>? InfoChanged { add { } remove { } }

    public AdKind Kind { get; }

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Readiness is kept per kind, so showing one rewarded unit makes the other rewarded units
    /// unready too.
    /// </summary>
    public bool IsReady => !IsDestroyed && _mediation.IsReady(Kind);

    public void Load()
    {
        if (!IsDestroyed) _mediation.Load(this);
    }

    public void Show()
    {
        if (!IsDestroyed) _mediation.Show(this);
    }

    /// <summary>
    /// Cannot be undone: later loads and shows are dropped unrecorded, and CompleteLoad and
    /// FailLoad skip the unit. The Raise methods do not test the flag, so a display result queued
    /// by an earlier Show still reaches subscribers.
    /// </summary>
    public void Destroy() => IsDestroyed = true;

    internal void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info);

    internal void RaiseLoadFailed(AdError error) => LoadFailed?.Invoke(error);

    internal void RaiseDisplayed(AdInfo info) => Displayed?.Invoke(info);

    internal void RaiseDisplayFailed(AdError error, AdInfo info) => DisplayFailed?.Invoke(error, info);

    internal void RaiseClosed(AdInfo info) => Closed?.Invoke(info);

    internal void RaiseRewarded(AdInfo info, AdReward reward) => Rewarded?.Invoke(info, reward);
}
