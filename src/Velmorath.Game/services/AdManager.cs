namespace Velmorath.Game;

/// <summary>The game's side of advertising: what is ready, showing it, and the reward callback of whoever asked.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    /// <summary>Called when a rewarded advertisement is over: true when it was watched to its reward.</summary>
    public delegate void CalBack(bool value);

    private CalBack? pendingCallback;

    /// <summary>Whether the mediation has a rewarded advertisement loaded; nothing sets it until the mediation is wired in.</summary>
    internal bool rewardedAdLoaded;

    /// <summary>Whether the mediation has an interstitial advertisement loaded; nothing sets it until the mediation is wired in.</summary>
    internal bool interstitialAdLoaded;

    public bool RewardedAdReady => rewardedAdLoaded;

    public bool SkippableAdReady => interstitialAdLoaded;

    public void ShowRewardedVideoAd(CalBack callback) => pendingCallback = callback;

    public void ShowSkippableVideoAd()
    {
    }

    /// <summary>Answers the pending callback once; cleared first, so a callback may ask for another advertisement.</summary>
    public void GiveReward(bool v)
    {
        var callback = pendingCallback;
        pendingCallback = null;
        callback?.Invoke(v);
    }
}
