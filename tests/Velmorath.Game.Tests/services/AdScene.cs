using Velmorath.Engine;

namespace Velmorath.Game.Tests.Advertising;

/// <summary>
/// The two advertising managers on a scene's "Manager", over a scriptable mediation service and the build's
/// identifiers; the first frame has run, so the service has been asked to start but has not answered.
/// </summary>
internal sealed class AdScene
{
    public const float Frame = 0.02f;

    public static readonly ServiceSettings Ids = new() { AdAppKey = "5e0c7a91f", RewardedAdUnitId = "rw4k2m9q7x1c8v3b", InterstitialAdUnitId = "in7d3p0s5z2h6j9f" };

    public readonly Runtime Rt;
    public readonly FakeAdMediation Ads = new();
    public readonly AdManager Manager;
    public readonly AdMediationManager Mediation;

    /// <summary>Answers given to the callbacks of <see cref="Ask"/>, in order.</summary>
    public readonly List<bool> Answers = new();

    public AdScene(AdError? startError = null)
    {
        Ads.StartError = startError;
        Rt = GameWorld.New(services: new Velmorath.Engine.Services { Ads = Ads, Identifiers = Ids });
        (Manager, Mediation) = AddManagers(Rt.ActiveScene);
        Rt.Tick(Frame);
    }

    public float Now => Rt.Time.Now;

    public FakeAdUnit Unit(AdKind kind) => Ads.Units.Last(u => u.Kind == kind);

    public static (AdManager, AdMediationManager) AddManagers(Scene scene)
    {
        var obj = scene.Create("Manager");
        return (obj.Add(new AdManager()), obj.Add(new AdMediationManager()));
    }

    /// <summary>A rewarded advertisement is loaded, the service has started and the player asks to watch it.</summary>
    public void AskWithRewardedReady()
    {
        Ads.RewardedReady = true;
        Rt.Tick(Frame);
        Ask();
    }

    public void Ask() => Manager.ShowRewardedVideoAd(Answers.Add);

    public void RunFor(float seconds)
    {
        var end = Now + seconds - 0.001f;
        while (Now < end) Rt.Tick(Frame);
    }
}
