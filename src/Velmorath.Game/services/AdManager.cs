namespace Velmorath.Game;

/// <summary>The game's side of advertising: what is ready, showing it, and the reward callback of whoever asked.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    /// <summary>Called when a rewarded advertisement has been watched to its reward.</summary>
    public delegate void CalBack(bool value);

    public bool RewardedAdReady => false;

    public bool SkippableAdReady => false;

    public void ShowRewardedVideoAd(CalBack callback)
    {
    }

    public void ShowSkippableVideoAd()
    {
    }

    public void GiveReward(bool v)
    {
    }
}
