using Velmorath.Engine;

namespace Velmorath.Game.Tests;

/// <summary>
/// Scripts the rewarded advertisement through the mediation service the battle's host plugs in (the engine's
/// fake): an advertisement loaded, then watched to its reward or closed before it. Its answers reach the game
/// at the next frame, as a real service's do.
/// </summary>
internal static class RewardedAd
{
    public static void Load() => Mediation.RewardedReady = true;

    public static void Watch() => Mediation.CompleteRewarded();

    public static void Close() => Mediation.CloseRewarded();

    internal static FakeAdMediation Mediation => (FakeAdMediation)AdManager.Instance.Runtime.Services.Ads;
}

/// <summary>Scripts the interstitial advertisement the same way: an advertisement loaded.</summary>
internal static class InterstitialAd
{
    public static void Load() => RewardedAd.Mediation.InterstitialReady = true;
}
