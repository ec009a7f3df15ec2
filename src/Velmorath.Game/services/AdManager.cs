namespace Velmorath.Game;

/// <summary>The game's side of advertising. So far only what the end of a battle asks of it.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    // Ads arrive with the advertising service; until then none is ever ready, so no defeat offers a second chance.
    public bool RewardedAdReady => false;

    public void ShowSkippableVideoAd()
    {
        // Ads arrive with the advertising service; until then there is nothing to show.
    }
}
