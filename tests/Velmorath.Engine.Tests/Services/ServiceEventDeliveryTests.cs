/*
 * Checks that events from the ad, push and analytics fakes reach their handlers through
 * Runtime.Tick, on the ticking thread and in a fixed place in the frame. The delivery tests plug a
 * fake into the runtime's Services, subscribe, raise the event and then tick before they look at
 * what arrived. Plugging in has to come before raising, because a fake that belongs to no runtime
 * throws. One further test needs no runtime and checks that a push token keeps its value out of
 * log text.
 */
namespace Velmorath.Engine.Tests.Services;

public class ServiceEventDeliveryTests
{
    private const float Frame = 0.02f;

    public static TheoryData<string> Events => new() { "ad reward", "ad start", "push token", "push message", "analytics check" };

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_raised_on_another_thread_arrives_on_the_frame_thread_at_step_1_of_the_next_frame(string which)
    {
        var ads = new FakeAdMediation { RewardedReady = true };
        var push = new FakePushMessaging();
        var analytics = new FakeAnalytics();
        var rt = new Runtime(new RuntimeSetup
        {
            RethrowCallbackErrors = true,
            Services = new Engine.Services { Ads = ads, Push = push, Analytics = analytics },
        });
        // The test thread makes every Tick call, so its id stands for the frame thread.
        var frameThread = Environment.CurrentManagedThreadId;
        var journal = new List<string>();
        // The watcher writes to the same journal as the handlers, so the order of entries shows
        // whether an event came before or after Update.
        rt.ActiveScene.Create("Watcher").Add(new UpdateNote { Journal = journal });
        void Arrived() => journal.Add($"event@{rt.Time.FrameCount} on {(Environment.CurrentManagedThreadId == frameThread ? "frame thread" : "other thread")}");

        var rewarded = ads.CreateAdUnit(AdKind.Rewarded, "unit");
        rewarded.Rewarded += (_, _) => Arrived();
        ads.Started += _ => Arrived();
        push.TokenReceived += _ => Arrived();
        push.MessageReceived += _ => Arrived();
        // The last arm takes any name not matched above, so a new entry in Events needs its own
        // arm or it silently repeats the analytics case.
        Action raise = which switch
        {
            "ad reward" => ads.CompleteRewarded,
            "ad start" => () => ads.Start("key"),
            "push token" => () => push.ReceiveToken("t"),
            "push message" => () => push.ReceiveMessage("sender"),
            _ => () => analytics.CheckDependencies(_ => Arrived()),
        };
        rewarded.Show();
        rt.Tick(Frame);
        rt.Tick(Frame);

        var background = new Thread(() => raise());
        background.Start();
        // Joining first means the raise has finished, so a journal without events shows that
        // delivery was held back, not that it was still to come.
        background.Join();
        Assert.DoesNotContain(journal, e => e.StartsWith("event", StringComparison.Ordinal));

        rt.Tick(Frame);

        // The event carries frame 3 yet stands before update@3: delivery comes after the frame
        // count advances and before behaviours update.
        Assert.Equal(new[] { "update@1", "update@2", "event@3 on frame thread", "update@3" }, journal);
    }

    [Fact]
    public void A_service_plugged_in_after_the_runtime_was_made_delivers_too_and_an_unplugged_one_refuses()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        var late = new FakePushMessaging();
        rt.Services.Push = late;
        PushToken? received = null;
        late.TokenReceived += t => received = t;

        late.ReceiveToken("abc");
        rt.Tick(Frame);

        Assert.Equal("abc", received?.Value);
        Assert.Throws<InvalidOperationException>(() => new FakePushMessaging().ReceiveToken("x"));
    }

    [Fact]
    public void A_push_token_written_into_a_log_line_does_not_show()
    {
        var log = new Log();
        var token = new PushToken("dGhlLXNlY3JldC10b2tlbg");

        log.Info($"registration token received: {token}");

        // This would also pass on an empty log, so the next check proves the line was written.
        Assert.False(log.Contains("dGhlLXNlY3JldC10b2tlbg"));
        Assert.True(log.Contains("registration token received"));
    }

    [Fact]
    public void A_fake_rewarded_ad_is_spent_by_showing_and_a_show_with_none_ready_fails()
    {
        var ads = new FakeAdMediation { RewardedReady = true };
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Services = new Engine.Services { Ads = ads } });
        var unit = ads.CreateAdUnit(AdKind.Rewarded, "r");
        var seen = new List<string>();
        unit.Displayed += _ => seen.Add("displayed");
        unit.DisplayFailed += (_, _) => seen.Add("display failed");
        unit.Rewarded += (_, r) => seen.Add($"rewarded {r.Amount}");
        unit.Closed += _ => seen.Add("closed");

        unit.Show();
        // Readiness is gone as soon as Show returns, with no Tick in between.
        Assert.False(unit.IsReady);
        ads.CompleteRewarded();
        unit.Show();
        rt.Tick(Frame);

        // All four events are read after a single Tick, so they must arrive in the order they were
        // raised.
        Assert.Equal(new[] { "displayed", "rewarded 1", "closed", "display failed" }, seen);
        Assert.Equal(new[] { AdKind.Rewarded, AdKind.Rewarded }, ads.ShowRequests);
        unit.Destroy();
        ads.RewardedReady = true;
        Assert.False(unit.IsReady);
    }

    private sealed class UpdateNote : Behaviour
    {
        public required List<string> Journal { get; init; }

        protected internal override void Update() => Journal.Add($"update@{Time.FrameCount}");
    }
}
