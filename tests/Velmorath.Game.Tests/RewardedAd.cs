namespace Velmorath.Game.Tests;

/// <summary>
/// Scripts the rewarded advertisement through the game's side of advertising, where the mediation's answers
/// arrive: an advertisement loaded, then watched to its reward or closed before it.
/// </summary>
internal static class RewardedAd
{
    public static void Load() => AdManager.Instance.rewardedAdLoaded = true;

    public static void Watch() => AdManager.Instance.GiveReward(true);

    public static void Close() => AdManager.Instance.GiveReward(false);
}

/// <summary>Scripts the interstitial advertisement the same way: an advertisement loaded.</summary>
internal static class InterstitialAd
{
    public static void Load() => AdManager.Instance.interstitialAdLoaded = true;
}
