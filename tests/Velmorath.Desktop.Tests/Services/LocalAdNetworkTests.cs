/*
 * Tests the local ad network from its start to the loading, showing and closing of ads, with no
 * real waiting. Each test builds its own AdNetworkRig, moves time on with Pass and compares
 * rig.Events, short texts in the order the events came. The draws that decide a fetch are queued
 * with Draws.Fetch before Load, since the scripted random only hands out what was queued. Tests of
 * shown ads start from LoadedUnit and then watch and close the ad through the rig.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Services;

public class LocalAdNetworkTests
{
    /// <summary>
    /// Passing a delay less one Tick must bring nothing and one more Tick must bring the answer,
    /// which pins each delay to the millisecond.
    /// </summary>
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// A network that is turned off answers 403 even to a good key; 401 is for a key it does not
    /// accept while it is on.
    /// </summary>
    [Theory]
    [InlineData(true, AdNetworkRig.AppKey, "started")]
    [InlineData(false, AdNetworkRig.AppKey, "start failed 403")]
    [InlineData(true, "0A1B2C3D4", "start failed 401")]
    [InlineData(true, "", "start failed 401")]
    public void A_start_is_answered_after_a_short_delay_and_refused_when_ads_are_off_or_the_key_is_not_one(bool on, string key, string answer)
    {
        var rig = new AdNetworkRig(on);
        rig.Network.Start(key);
        rig.Pass(LocalAdNetwork.StartDelay - Tick);
        Assert.Empty(rig.Events);

        rig.Pass(Tick);
        Assert.Equal([answer], rig.Events);
    }

    [Fact]
    public void Turned_off_the_network_says_so_in_its_refusal()
    {
        var rig = new AdNetworkRig(on: false);
        AdError? refusal = null;
        rig.Network.StartFailed += e => refusal = e;
        rig.Network.Start(AdNetworkRig.AppKey);
        rig.Pass(LocalAdNetwork.StartDelay);
        Assert.Contains("turned advertisements off", refusal!.Value.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The draw is spread evenly between the two ends: 0.5 gives 0.5 + 0.5 × 2.5 = 1.75 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.5)]
    [InlineData(0.5, 1.75)]
    [InlineData(1.0, 3.0)]
    public void A_load_takes_its_drawn_time_between_half_a_second_and_three(double draw, double seconds)
    {
        var rig = new AdNetworkRig();
        var unit = rig.Unit(AdKind.Rewarded);
        rig.Draws.Fetch(draw, found: true);
        unit.Load();
        rig.Pass(TimeSpan.FromSeconds(seconds) - Tick);
        Assert.False(unit.IsReady);
        Assert.Empty(rig.Events);

        rig.Pass(Tick);
        Assert.True(unit.IsReady);
        Assert.Equal(["loaded"], rig.Events);
    }

    [Fact]
    public void A_load_that_finds_nothing_fails_and_the_next_load_tries_again()
    {
        var rig = new AdNetworkRig();
        var unit = rig.Unit(AdKind.Interstitial);
        // A draw of 0.0 is the shortest delay, so passing ShortestFetch is just enough for the
        // fetch to end.
        rig.Draws.Fetch(0.0, found: false);
        unit.Load();
        rig.Pass(LocalAdNetwork.ShortestFetch);
        Assert.False(unit.IsReady);

        // The failed fetch leaves the unit free, so the next Load starts a new fetch, which needs
        // draws of its own.
        rig.Draws.Fetch(0.0, found: true);
        unit.Load();
        rig.Pass(LocalAdNetwork.ShortestFetch);
        Assert.True(unit.IsReady);
        Assert.Equal(["load failed 204", "loaded"], rig.Events);
    }

    [Fact]
    public void A_load_asked_while_one_runs_or_an_ad_waits_fetches_nothing_more()
    {
        var rig = new AdNetworkRig();
        var unit = rig.Unit(AdKind.Rewarded);
        // Draws are queued for a single fetch. A second one would find the queue empty and throw,
        // where a repeated Load should do nothing.
        rig.Draws.Fetch(0.0, found: true);
        unit.Load();
        unit.Load();
        rig.Pass(LocalAdNetwork.LongestFetch);
        unit.Load();
        rig.Pass(LocalAdNetwork.LongestFetch);
        Assert.Equal(["loaded"], rig.Events);
    }

    [Fact]
    public void The_network_finds_nothing_in_about_one_fetch_in_six()
    {
        var rig = new AdNetworkRig();
        // A real Random takes the place of the scripted one, with a fixed seed so that the count
        // does not vary from run to run.
        var network = new LocalAdNetwork(true, rig.Screen, rig.Clock, new Random(7), new Log());
        var misses = Enumerable.Range(0, 6000).Count(_ => network.DrawFetch().Poster is null);
        // One in six of 6000 is 1000 misses; the range allows 150 either way, about five standard
        // deviations.
        Assert.InRange(misses, 850, 1150);
    }

    /// <summary>
    /// The countdown ends at 5 seconds, that moment included. At 4.9 the ad can be closed but gives
    /// no reward, and watching for 30 still gives only one, before the close.
    /// </summary>
    [Theory]
    [InlineData(4.9f, new[] { "closed" })]
    [InlineData(5f, new[] { "rewarded", "closed" })]
    [InlineData(30f, new[] { "rewarded", "closed" })]
    public void A_rewarded_ad_rewards_only_when_watched_to_the_end_of_its_countdown(float watched, string[] events)
    {
        var rig = new AdNetworkRig();
        var unit = rig.LoadedUnit(AdKind.Rewarded);
        unit.Show();
        rig.Frame();
        Assert.Equal(["displayed", "impression"], rig.Events);
        // Clears the events of the showing, so the comparison below sees only what watching and
        // closing brought.
        rig.Events.Clear();

        Assert.True(rig.WatchThenClose(watched));
        Assert.Equal(events, rig.Events);
        Assert.Null(rig.Screen.Current);
    }

    /// <summary>
    /// At 2.9 seconds the close is refused: no event comes and the ad stays on screen. At 3 it
    /// closes, and no reward is among the events.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3f, true)]
    public void An_interstitial_can_be_skipped_only_after_three_seconds_and_never_rewards(float watched, bool closes)
    {
        var rig = new AdNetworkRig();
        var unit = rig.LoadedUnit(AdKind.Interstitial);
        unit.Show();
        rig.Frame();
        rig.Events.Clear();

        Assert.Equal(closes, rig.WatchThenClose(watched));
        Assert.Equal(closes ? ["closed"] : [], rig.Events);
        Assert.Equal(closes, rig.Screen.Current is null);
    }

    [Theory]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.Interstitial)]
    public void A_unit_shows_once_per_load(AdKind kind)
    {
        var rig = new AdNetworkRig();
        var unit = rig.LoadedUnit(kind);
        unit.Show();
        // Show uses up the load at once, before the ad is closed, so the second Show below is
        // answered 409 until something is loaded again.
        Assert.False(unit.IsReady);
        rig.WatchThenClose(5f);
        rig.Events.Clear();

        unit.Show();
        rig.Frame();
        Assert.Null(rig.Screen.Current);
        Assert.Equal(["display failed 409"], rig.Events);
    }

    [Fact]
    public void A_second_ad_asked_while_one_is_on_screen_fails_to_show_and_stays_loaded()
    {
        var rig = new AdNetworkRig();
        var rewarded = rig.LoadedUnit(AdKind.Rewarded);
        var interstitial = rig.LoadedUnit(AdKind.Interstitial);
        rewarded.Show();
        // The screen is taken, so this Show is answered 423. Unlike a Show that succeeds, it does
        // not use up the load.
        interstitial.Show();
        rig.Frame();

        Assert.Equal(AdKind.Rewarded, rig.Screen.Current!.Kind);
        Assert.Contains("display failed 423", rig.Events);
        Assert.True(interstitial.IsReady);
    }

    [Fact]
    public void A_destroyed_unit_loads_nothing_and_a_fetch_it_started_comes_to_nothing()
    {
        var rig = new AdNetworkRig();
        var unit = rig.Unit(AdKind.Interstitial);
        rig.Draws.Fetch(0.0, found: true);
        unit.Load();
        unit.Destroy();
        unit.Load();
        // Long enough for the fetch begun before Destroy to have ended; its result must reach
        // neither the unit nor the events.
        rig.Pass(LocalAdNetwork.LongestFetch);
        Assert.False(unit.IsReady);
        Assert.Empty(rig.Events);
    }
}
