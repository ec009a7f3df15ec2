using Velmorath.Engine;

namespace Velmorath.AdShowcase;

/// <summary>Starts the ad service, loads one unit of <see cref="Kind"/> until an advertisement is found, then shows it; writes each step to the log.</summary>
internal sealed class ShowcaseAd : Behaviour
{
    public AdKind Kind;

    private IAdUnit? _unit;

    protected override void Start()
    {
        var ads = Runtime.Services.Ads;
        ads.Started += _ =>
        {
            _unit = ads.CreateAdUnit(Kind, Kind == AdKind.Rewarded ? Runtime.Services.Identifiers.RewardedAdUnitId : Runtime.Services.Identifiers.InterstitialAdUnitId);
            _unit.Loaded += _ => _unit.Show();
            _unit.LoadFailed += _ => _unit.Load();
            _unit.Displayed += _ => Log.Info("showcase: displayed");
            _unit.Rewarded += (_, reward) => Log.Info($"showcase: rewarded {reward}");
            _unit.Closed += _ => Log.Info("showcase: closed");
            _unit.Load();
        };
        ads.StartFailed += error => Log.Info($"showcase: the ad service did not start: {error}");
        ads.Start(Runtime.Services.Identifiers.AdAppKey);
    }
}
