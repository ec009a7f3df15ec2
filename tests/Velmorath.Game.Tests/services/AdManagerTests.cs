/*
 * Checks AdManager and AdMediationManager over a fake mediation service, from the service's start
 * to the answer a waiting player gets. The AdScene constructor runs one frame, which asks the
 * service to start; the answer comes with the next Tick, so a test that needs units or ready
 * advertisements must tick once more. A request leaves one callback, which is answered once and
 * which a newer request replaces. Other tests cover timed loading, disabling a manager, changing
 * the scene and swapping the service.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Advertising;

public class AdManagerTests
{
    [Fact]
    public void A_reward_with_nobody_waiting_is_dropped_and_does_not_answer_a_later_request()
    {
        var s = new AdScene();
        // Nobody has asked yet. If this true were kept, the request below would hear it before or
        // instead of its own false.
        s.Manager.GiveReward(true);
        s.Ask();
        s.Manager.GiveReward(false);
        Assert.Equal([false], s.Answers);
    }

    [Fact]
    public void Two_rewards_in_a_row_answer_the_request_once()
    {
        var s = new AdScene();
        s.Ask();
        s.Manager.GiveReward(true);
        s.Manager.GiveReward(true);
        Assert.Equal([true], s.Answers);
    }

    [Fact]
    public void A_second_request_before_the_reward_replaces_the_first_callback()
    {
        var s = new AdScene();
        var first = new List<bool>();
        s.Manager.ShowRewardedVideoAd(first.Add);
        s.Ask();
        s.Manager.GiveReward(true);
        Assert.Empty(first);
        Assert.Equal([true], s.Answers);
    }

    [Fact]
    public void A_callback_that_asks_again_keeps_its_new_request()
    {
        var s = new AdScene();
        var again = new List<bool>();
        // The inner request is made while the first callback is still running. The manager must
        // let go of the old callback before calling it; clearing it afterwards would wipe out the
        // new request and leave again empty.
        s.Manager.ShowRewardedVideoAd(v => s.Manager.ShowRewardedVideoAd(again.Add));
        s.Manager.GiveReward(false);
        s.Manager.GiveReward(true);
        Assert.Equal([true], again);
    }

    [Fact]
    public void Nothing_is_ready_until_the_service_reports_its_start()
    {
        var s = new AdScene();
        // The fake reports both kinds loaded from here on, so only the missing answer to the start
        // holds the manager back.
        s.Ads.RewardedReady = s.Ads.InterstitialReady = true;
        Assert.False(s.Manager.RewardedAdReady);
        Assert.False(s.Manager.SkippableAdReady);

        s.Rt.Tick(AdScene.Frame);
        Assert.True(s.Manager.RewardedAdReady);
        Assert.True(s.Manager.SkippableAdReady);
    }

    [Fact]
    public void After_a_failed_start_nothing_is_ever_ready_and_a_show_answers_nobody()
    {
        var s = new AdScene(new AdError(7, "turned off"));
        s.Ads.RewardedReady = s.Ads.InterstitialReady = true;
        // Long enough to pass the usual load times of 5, 10, 70 and 75 seconds, so the empty list
        // of load requests below means something.
        s.RunFor(100f);
        s.Ask();
        s.Manager.ShowSkippableVideoAd();
        s.Rt.Tick(AdScene.Frame);

        Assert.False(s.Manager.RewardedAdReady);
        Assert.False(s.Manager.SkippableAdReady);
        Assert.Empty(s.Ads.Units);
        Assert.Empty(s.Ads.LoadRequests);
        Assert.Empty(s.Ads.ShowRequests);
        Assert.Empty(s.Answers);
        Assert.True(s.Rt.Log.Contains("turned off"));
    }

    [Fact]
    public void The_service_is_checked_then_started_with_the_build_key_and_its_units_made_from_the_build_ids()
    {
        var s = new AdScene();
        Assert.True(s.Ads.IntegrationValidated);
        Assert.Equal(AdScene.Ids.AdAppKey, s.Ads.AppKey);
        Assert.Empty(s.Ads.Units);

        s.Rt.Tick(AdScene.Frame);
        // The order counts: the rewarded unit is made before the interstitial one.
        Assert.Equal([(AdKind.Rewarded, AdScene.Ids.RewardedAdUnitId), (AdKind.Interstitial, AdScene.Ids.InterstitialAdUnitId)], s.Ads.Units.Select(u => (u.Kind, u.UnitId)));
    }

    /// <summary>
    /// Times are in seconds. After the first requests at 5 and 10 a loop with a turn of 35 seconds
    /// takes over: the interstitial at 70, 105, 140 and 175, the rewarded one 5 seconds after each.
    /// </summary>
    public static TheoryData<bool, float[], float[]> Requests => new()
    {
        // Nothing ever loads: each kind is asked for again at every turn of the loop.
        { false, [5f, 75f, 110f, 145f, 180f], [10f, 70f, 105f, 140f, 175f] },
        // Both stay loaded: only the first two requests, which do not look.
        { true, [5f], [10f] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_requester_loads_each_kind_soon_after_the_start_then_tops_up_what_is_not_ready(bool staysReady, float[] rewarded, float[] interstitial)
    {
        var s = new AdScene();
        s.Ads.RewardedReady = s.Ads.InterstitialReady = staysReady;
        var asked = new List<(AdKind Kind, float At)>();
        // Runs just past the last expected request at 180; the next turn, at 210, stays outside.
        while (s.Now < 181f)
        {
            s.Rt.Tick(AdScene.Frame);
            // Stamps each entry added since the last tick, so two requests in one frame would both
            // be counted.
            for (var i = asked.Count; i < s.Ads.LoadRequests.Count; i++) asked.Add((s.Ads.LoadRequests[i], s.Now));
        }

        Assert.Equal(rewarded, asked.Where(a => a.Kind == AdKind.Rewarded).Select(a => Second(a.At)));
        Assert.Equal(interstitial, asked.Where(a => a.Kind == AdKind.Interstitial).Select(a => Second(a.At)));
    }

    /// <summary>A request falls due within the frame that reaches its time.</summary>
    private static float Second(float at) => MathF.Round(at - AdScene.Frame / 2f);

    public static TheoryData<string, bool[]> Outcomes => new()
    {
        { "watched to the end", [true] },
        { "closed early", [false] },
        { "failed to show", [false] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_rewarded_advertisement_answers_its_request_once_whatever_its_end(string end, bool[] answers)
    {
        var s = new AdScene();
        if (end == "failed to show")
        {
            // The service has started but RewardedReady is still false, so the show fails.
            s.Rt.Tick(AdScene.Frame);
            s.Ask();
        }
        else
        {
            s.AskWithRewardedReady();
            if (end == "watched to the end") s.Ads.CompleteRewarded();
            else s.Ads.CloseRewarded();
        }
        // The extra second gives a late second answer time to turn up.
        s.RunFor(1f);
        Assert.Equal(answers, s.Answers);
    }

    [Fact]
    public void An_interstitial_shows_through_its_own_unit_and_is_spent()
    {
        var s = new AdScene();
        s.Ads.InterstitialReady = true;
        s.Rt.Tick(AdScene.Frame);
        s.Manager.ShowSkippableVideoAd();
        Assert.Equal([AdKind.Interstitial], s.Ads.ShowRequests);
        Assert.False(s.Manager.SkippableAdReady);
    }

    [Fact]
    public void Disabling_the_manager_destroys_the_interstitial_unit_only()
    {
        var s = new AdScene();
        s.Rt.Tick(AdScene.Frame);
        // The tick above has already made the units; without it Unit would find none and throw.
        s.Mediation.Object.SetActive(false);
        Assert.True(s.Unit(AdKind.Interstitial).IsDestroyed);
        Assert.False(s.Unit(AdKind.Rewarded).IsDestroyed);
    }

    [Fact]
    public void A_later_scene_starts_the_service_again_and_only_its_own_managers_hear_it()
    {
        var s = new AdScene();
        s.Rt.Tick(AdScene.Frame);
        AdManager? next = null;
        // The new scene's manager is known only once its builder has run, hence the null until
        // then.
        s.Rt.SceneManager.Register("Next", scene => next = AdScene.AddManagers(scene).Item1);
        s.Rt.SceneManager.Load("Next");
        // One tick for the new managers to ask for the start and one for the service's answer.
        s.Rt.Tick(AdScene.Frame);
        s.Rt.Tick(AdScene.Frame);

        // Two units for each scene: the first scene's manager is gone and makes none for the second start.
        Assert.Equal(4, s.Ads.Units.Count);
        s.Ads.CompleteLoad(AdKind.Rewarded);
        s.Rt.Tick(AdScene.Frame);
        Assert.True(next!.RewardedAdReady);
        var answers = new List<bool>();
        next.ShowRewardedVideoAd(answers.Add);
        s.Ads.CompleteRewarded();
        s.RunFor(1f);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_manager_gone_after_the_service_was_swapped_leaves_no_handler_on_the_service_it_started()
    {
        var s = new AdScene();
        // The first manager has already asked the old fake to start, so the runtime's service and
        // the one holding its handler are now different objects.
        s.Rt.Services.Ads = new FakeAdMediation();
        s.Rt.SceneManager.Register("Next", _ => { });
        s.Rt.SceneManager.Load("Next");
        // The start the first manager asked for is answered only now, when that manager is gone.
        s.Rt.Tick(AdScene.Frame);
        // A unit here would mean that a handler of the gone manager still heard the start.
        Assert.Empty(s.Ads.Units);
    }
}
