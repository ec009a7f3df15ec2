/*
 * Plays back an ad unit's recorded events: Load, Show and Destroy do nothing, and events come only
 * when the mediation calls Raise with a recorded kind. Readiness comes from the mediation's queue,
 * which its units share, so answers are matched by the order of asking and not by unit.
 */
namespace Velmorath.Engine;

/// <summary>An ad unit of a <see cref="ReplayAdMediation"/>: it raises what the recording says and answers as the recording did.</summary>
internal sealed class ReplayAdUnit(ReplayAdMediation mediation, AdKind kind, string unitId) : IAdUnit
{
    internal static readonly AdError Error = new(0, "as recorded");
    private static readonly AdReward Reward = new("reward", 1);

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdError, AdInfo>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? InfoChanged;
    public event Action<AdInfo, AdReward>? Rewarded;

    public AdKind Kind { get; } = kind;

    public string UnitId { get; } = unitId;

    /// <summary>
    /// Reading takes one recorded answer off the queue; with none left in the frame it is false and
    /// counts as missed.
    /// </summary>
    public bool IsReady => mediation.NextAnswer();

    public void Load()
    {
    }

    public void Show()
    {
    }

    public void Destroy()
    {
    }

    internal void Raise(AdEvent kind)
    {
        var info = new AdInfo(UnitId, ReplayAdMediation.Network);
        // Started, StartFailed and Impression have no case, as they belong to the mediation, so
        // they raise nothing here.
        switch (kind)
        {
            case AdEvent.Loaded: Loaded?.Invoke(info); break;
            case AdEvent.LoadFailed: LoadFailed?.Invoke(Error); break;
            case AdEvent.Displayed: Displayed?.Invoke(info); break;
            case AdEvent.DisplayFailed: DisplayFailed?.Invoke(Error, info); break;
            case AdEvent.Clicked: Clicked?.Invoke(info); break;
            case AdEvent.Closed: Closed?.Invoke(info); break;
            case AdEvent.InfoChanged: InfoChanged?.Invoke(info); break;
            case AdEvent.Rewarded: Rewarded?.Invoke(info, Reward); break;
        }
    }
}
