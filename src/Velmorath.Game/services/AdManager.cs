using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.OutsideServices;

/// <summary>
/// The game's side of advertising: what is ready, showing it, the reward callback of whoever asked, and a
/// routine that keeps both kinds loaded while the scene lives.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    /// <summary>Told whether the rewarded advertisement was watched to its reward (false: closed early or not shown).</summary>
    public delegate void CalBack(bool value);

    private CalBack? rewardCallback;

    public bool RewardedAdReady => Mediation.IsRewardedAdReady();

    public bool SkippableAdReady => Mediation.IsInterstitialAdReady();

    private static AdMediationManager Mediation => AdMediationManager.Instance;

    /// <summary>Shows a rewarded advertisement; <paramref name="callback"/> replaces any request still waiting for its outcome.</summary>
    public void ShowRewardedVideoAd(CalBack callback)
    {
        rewardCallback = callback;
        Mediation.ShowRewardedAd();
    }

    public void ShowSkippableVideoAd() => Mediation.ShowInterstitialAd();

    /// <summary>Answers the waiting request once; an outcome with nobody waiting is dropped.</summary>
    public void GiveReward(bool v)
    {
        // Cleared before the call, so a callback that asks for another advertisement keeps its new request.
        var callback = rewardCallback;
        rewardCallback = null;
        callback?.Invoke(v);
    }

    protected override void Start() => StartRoutine(RequestAds());

    /// <summary>Loads each kind soon after the scene starts, then tops up whichever is not loaded, every 35 seconds.</summary>
    private static IEnumerator<Wait> RequestAds()
    {
        yield return Wait.Seconds(5f);
        Mediation.LoadRewardedAd();
        yield return Wait.Seconds(5f);
        Mediation.LoadInterstitialAd();
        yield return Wait.Seconds(60f);
        while (true)
        {
            if (!Mediation.IsInterstitialAdReady()) Mediation.LoadInterstitialAd();
            yield return Wait.Seconds(5f);
            if (!Mediation.IsRewardedAdReady()) Mediation.LoadRewardedAd();
            yield return Wait.Seconds(30f);
        }
    }
}
