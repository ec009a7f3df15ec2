namespace Velmorath.Engine;

/// <summary>
/// A scriptable ad mediation service. It records what the game asks for; a test decides what is
/// ready and when an ad completes. Its events reach the game at the next frame, like a real
/// service's, and its script methods may be called from any thread.
/// </summary>
public sealed class FakeAdMediation : FrameThreadService, IAdMediation
{
    private const string Network = "fake";
    private readonly List<FakeAdUnit> _units = new();

    public event Action<string>? Started;
    public event Action<AdError>? StartFailed;
    public event Action<AdInfo>? ImpressionData;

    /// <summary>When set, <see cref="Start"/> fails with this error instead of starting.</summary>
    public AdError? StartError { get; set; }

    /// <summary>The application key the service was started with; null until started.</summary>
    public string? AppKey { get; private set; }

    public bool IntegrationValidated { get; private set; }

    /// <summary>Whether rewarded units have an ad loaded; showing one spends it.</summary>
    public bool RewardedReady { get; set; }

    public bool InterstitialReady { get; set; }

    public IReadOnlyList<FakeAdUnit> Units => _units;

    /// <summary>Every load asked of a unit, by kind, in order.</summary>
    public List<AdKind> LoadRequests { get; } = new();

    /// <summary>Every show asked of a unit, by kind, in order (whether or not an ad was ready).</summary>
    public List<AdKind> ShowRequests { get; } = new();

    public void ValidateIntegration() => IntegrationValidated = true;

    public void Start(string appKey)
    {
        AppKey = appKey;
        if (StartError is { } error) Deliver(() => StartFailed?.Invoke(error));
        else Deliver(() => Started?.Invoke("fake mediation, test mode"));
    }

    public IAdUnit CreateAdUnit(AdKind kind, string unitId)
    {
        var unit = new FakeAdUnit(this, kind, unitId);
        _units.Add(unit);
        return unit;
    }

    /// <summary>An ad of <paramref name="kind"/> finished loading: it becomes ready and its units report it.</summary>
    public void CompleteLoad(AdKind kind) => Deliver(() =>
    {
        SetReady(kind, true);
        foreach (var unit in LiveUnits(kind)) unit.RaiseLoaded(Info(unit));
    });

    public void FailLoad(AdKind kind) => Deliver(() =>
    {
        foreach (var unit in LiveUnits(kind)) unit.RaiseLoadFailed(new AdError(204, "no fill"));
    });

    /// <summary>The rewarded ad on screen was watched to the end: the reward, then the close.</summary>
    public void CompleteRewarded() => Deliver(() =>
    {
        var unit = ShownRewardedUnit();
        unit.RaiseRewarded(Info(unit), new AdReward("reward", 1));
        unit.RaiseClosed(Info(unit));
    });

    /// <summary>The rewarded ad on screen was closed before its reward.</summary>
    public void CloseRewarded() => Deliver(() =>
    {
        var unit = ShownRewardedUnit();
        unit.RaiseClosed(Info(unit));
    });

    internal bool IsReady(AdKind kind) => kind == AdKind.Rewarded ? RewardedReady : InterstitialReady;

    internal void Load(FakeAdUnit unit) => LoadRequests.Add(unit.Kind);

    internal void Show(FakeAdUnit unit)
    {
        ShowRequests.Add(unit.Kind);
        if (!IsReady(unit.Kind))
        {
            Deliver(() => unit.RaiseDisplayFailed(new AdError(509, "no ad ready"), Info(unit)));
            return;
        }
        SetReady(unit.Kind, false);
        Deliver(() =>
        {
            unit.RaiseDisplayed(Info(unit));
            ImpressionData?.Invoke(Info(unit));
        });
    }

    private static AdInfo Info(FakeAdUnit unit) => new(unit.UnitId, Network);

    private void SetReady(AdKind kind, bool ready)
    {
        if (kind == AdKind.Rewarded) RewardedReady = ready;
        else InterstitialReady = ready;
    }

    private IEnumerable<FakeAdUnit> LiveUnits(AdKind kind) => _units.Where(u => u.Kind == kind && !u.IsDestroyed);

    private FakeAdUnit ShownRewardedUnit() =>
        LiveUnits(AdKind.Rewarded).LastOrDefault() ?? throw new InvalidOperationException("No rewarded ad unit was created.");
}
