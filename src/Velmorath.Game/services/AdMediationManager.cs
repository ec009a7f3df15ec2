using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.OutsideServices;

/// <summary>
/// The one class that talks to the ad mediation service: starts it, makes a rewarded and an interstitial
/// unit once it is up, forwards loads, ready tests and shows to them, and turns the rewarded unit's outcome
/// into <see cref="AdManager.GiveReward"/>. Until the service has started, loads and shows do nothing and
/// nothing is ready.
/// </summary>
public sealed class AdMediationManager : Singleton<AdMediationManager>
{
    private IAdUnit? interstitialAd;
    private IAdUnit? rewardedVideoAd;
    private string appKey = "";
    private string interstitialAdUnitId = "";
    private string rewardedAdUnitId = "";

    /// <summary>
    /// The service this manager started, kept for the rest of its life: the runtime's may be swapped meanwhile
    /// (a battle played for show), and the handlers must come off the one they went on. Null until Start.
    /// </summary>
    private IAdMediation? service;

    public void LoadRewardedAd() => rewardedVideoAd?.Load();

    public bool IsRewardedAdReady() => rewardedVideoAd?.IsReady ?? false;

    public void ShowRewardedAd() => rewardedVideoAd?.Show();

    public void LoadInterstitialAd() => interstitialAd?.Load();

    public bool IsInterstitialAdReady() => interstitialAd?.IsReady ?? false;

    public void ShowInterstitialAd() => interstitialAd?.Show();

    protected override void Awake()
    {
        base.Awake();
        // Settings of the build, the same in every scene.
        var ids = Runtime.Services.Identifiers;
        appKey = ids.AdAppKey;
        interstitialAdUnitId = ids.InterstitialAdUnitId;
        rewardedAdUnitId = ids.RewardedAdUnitId;
    }

    protected override void Start()
    {
        service = Runtime.Services.Ads;
        Log.Info("ads: checking the mediation integration");
        service.ValidateIntegration();
        Log.Info($"ads: engine {typeof(Runtime).Assembly.GetName().Version}");
        Log.Info("ads: listening for the mediation start-up");
        service.Started += OnStarted;
        service.StartFailed += OnStartFailed;
        Log.Info("ads: starting the mediation");
        service.Start(appKey);
    }

    protected override void OnDisable() => interstitialAd?.Destroy();

    /// <summary>
    /// Every scene's manager starts the service anew and makes units of its own: one that is gone must hear
    /// neither the next start nor what its rewarded unit would still report (a load it asked for).
    /// </summary>
    protected override void OnDestroy()
    {
        rewardedVideoAd?.Destroy();
        if (service is null) return;
        service.Started -= OnStarted;
        service.StartFailed -= OnStartFailed;
        service.ImpressionData -= OnImpressionData;
    }

    private void OnStarted(string configuration)
    {
        Log.Info($"ads: mediation started ({configuration})");
        EnableAds();
    }

    private void OnStartFailed(AdError error) => Log.Info($"ads: mediation did not start: {error}");

    private void EnableAds()
    {
        // Only its Started handler calls this, so the service is the one Start took.
        var service = this.service!;
        service.ImpressionData += OnImpressionData;

        rewardedVideoAd = service.CreateAdUnit(AdKind.Rewarded, rewardedAdUnitId);
        LogEvents(rewardedVideoAd, "rewarded");
        rewardedVideoAd.DisplayFailed += OnRewardedDisplayFailed;
        rewardedVideoAd.Rewarded += OnRewarded;
        rewardedVideoAd.Closed += OnRewardedClosed;

        interstitialAd = service.CreateAdUnit(AdKind.Interstitial, interstitialAdUnitId);
        LogEvents(interstitialAd, "interstitial");
        interstitialAd.DisplayFailed += (error, info) => Log.Info($"ads: interstitial display failed {error} {info}");
        interstitialAd.Closed += info => Log.Info($"ads: interstitial closed {info}");
    }

    /// <summary>A line for each of the unit's events that asks nothing more of the game.</summary>
    private void LogEvents(IAdUnit unit, string kind)
    {
        unit.Loaded += info => Log.Info($"ads: {kind} loaded {info}");
        unit.LoadFailed += error => Log.Info($"ads: {kind} load failed {error}");
        unit.Displayed += info => Log.Info($"ads: {kind} displayed {info}");
        unit.Clicked += info => Log.Info($"ads: {kind} clicked {info}");
        unit.InfoChanged += info => Log.Info($"ads: {kind} info changed {info}");
    }

    private void OnImpressionData(AdInfo info) => Log.Info($"ads: impression {info}");

    private void OnRewarded(AdInfo info, AdReward reward)
    {
        Log.Info($"ads: rewarded {reward} {info}");
        AdManager.Instance.GiveReward(true);
    }

    // Whoever asked (a second chance, the gifts) waits for an answer, so an advertisement that ends
    // without its reward answers no. After the reward (which comes before the close) nobody is waiting
    // any more, so the no reaches nobody.
    private void OnRewardedClosed(AdInfo info)
    {
        Log.Info($"ads: rewarded closed {info}");
        AdManager.Instance.GiveReward(false);
    }

    private void OnRewardedDisplayFailed(AdError error, AdInfo info)
    {
        Log.Info($"ads: rewarded display failed {error} {info}");
        AdManager.Instance.GiveReward(false);
    }
}
