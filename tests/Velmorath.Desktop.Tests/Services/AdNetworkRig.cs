using Microsoft.Extensions.Time.Testing;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Services;

/// <summary>
/// The local ad network on a hand-driven clock and scripted draws, plugged into a runtime whose frames
/// bring its events in; every event of the service and its units is written down in order.
/// </summary>
internal sealed class AdNetworkRig
{
    public const string AppKey = "0a1b2c3d4";

    public readonly FakeTimeProvider Clock = new();
    public readonly ScriptedRandom Draws = new();
    public readonly AdScreen Screen = new();
    public readonly LocalAdNetwork Network;
    public readonly Runtime Rt;
    public readonly List<string> Events = new();

    public AdNetworkRig(bool on = true)
    {
        Network = new LocalAdNetwork(on, Screen, Clock, Draws, new Log());
        Rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Services = new Engine.Services { Ads = Network } });
        Network.Started += _ => Events.Add("started");
        Network.StartFailed += e => Events.Add($"start failed {e.Code}");
        Network.ImpressionData += _ => Events.Add("impression");
    }

    /// <summary>A started network's unit of <paramref name="kind"/>, with an advertisement loaded (in the shortest time, found).</summary>
    public IAdUnit LoadedUnit(AdKind kind)
    {
        var unit = Unit(kind);
        Draws.Fetch(0.0, found: true);
        unit.Load();
        Pass(LocalAdNetwork.ShortestFetch);
        Events.Clear();
        return unit;
    }

    public IAdUnit Unit(AdKind kind)
    {
        var unit = Network.CreateAdUnit(kind, kind == AdKind.Rewarded ? "rw4k2m9q7x1c8v3b" : "in7d3p0s5z2h6j9f");
        unit.Loaded += _ => Events.Add("loaded");
        unit.LoadFailed += e => Events.Add($"load failed {e.Code}");
        unit.Displayed += _ => Events.Add("displayed");
        unit.DisplayFailed += (e, _) => Events.Add($"display failed {e.Code}");
        unit.Rewarded += (_, _) => Events.Add("rewarded");
        unit.Closed += _ => Events.Add("closed");
        return unit;
    }

    /// <summary>Real time passes, then a game frame brings in what the network learnt meanwhile.</summary>
    public void Pass(TimeSpan time)
    {
        Clock.Advance(time);
        Rt.Tick(0.02f);
    }

    public void Frame() => Rt.Tick(0.02f);

    /// <summary>The advertisement on screen for <paramref name="seconds"/> of the window's frames, then its close pressed.</summary>
    public bool WatchThenClose(float seconds)
    {
        var ad = Screen.Current!;
        ad.Advance(seconds);
        var closed = ad.Close();
        Frame();
        return closed;
    }
}
