namespace Velmorath.Engine.Tests.Replays;

/// <summary>What an ad service tells a game, noted frame by frame while recording and told again, alike, in a replay.</summary>
public sealed class AdRecordingTests
{
    private const float Frame = 0.02f;

    /// <summary>A game's side of the ads: it makes a rewarded unit on the start, asks each frame whether it is ready, and writes down all it hears.</summary>
    private sealed class Listener
    {
        public readonly List<string> Heard = new();
        private IAdUnit? _unit;

        public Listener(IAdMediation ads)
        {
            ads.Started += _ =>
            {
                Heard.Add("started");
                _unit = ads.CreateAdUnit(AdKind.Rewarded, "r");
                _unit.Loaded += _ => Heard.Add("loaded");
                _unit.Displayed += _ => Heard.Add("displayed");
                _unit.Rewarded += (_, _) => Heard.Add("rewarded");
                _unit.Closed += _ => Heard.Add("closed");
                _unit.DisplayFailed += (_, _) => Heard.Add("display failed");
            };
            ads.ImpressionData += _ => Heard.Add("impression");
        }

        public void Frame(int n)
        {
            if (_unit is { } unit) Heard.Add($"{n}: {(unit.IsReady ? "ready" : "not ready")}");
        }

        public void Show() => _unit!.Show();
    }

    private static Runtime RuntimeWith(IAdMediation ads) =>
        new(new RuntimeSetup { RethrowCallbackErrors = true, Services = new Engine.Services { Ads = ads } });

    [Fact]
    public void A_recorded_start_load_show_and_reward_are_heard_again_in_the_same_frames_in_the_same_order()
    {
        var network = new FakeAdMediation();
        var recording = new RecordingAdMediation(network);
        var rt = RuntimeWith(recording);
        var live = new Listener(recording);
        recording.Begin();
        var frames = new List<ReplayAds?>();
        // What a network does on its own timers, by frame: the game cannot know when.
        var script = new Dictionary<int, Action>
        {
            [0] = () => recording.Start("key"),
            [3] = () => network.CompleteLoad(AdKind.Rewarded),
            [5] = () => live.Show(),
            [6] = network.CompleteRewarded,
            [8] = live.Show,
        };
        for (var n = 0; n < 10; n++)
        {
            rt.Tick(Frame);
            live.Frame(n);
            script.GetValueOrDefault(n)?.Invoke();
            frames.Add(recording.TakeFrame());
        }
        recording.End();

        var replayed = new ReplayAdMediation();
        var again = RuntimeWith(replayed);
        var heard = new Listener(replayed);
        for (var n = 0; n < frames.Count; n++)
        {
            replayed.Play(frames[n]);
            again.Tick(Frame);
            heard.Frame(n);
        }

        Assert.Contains("rewarded", live.Heard);
        Assert.Contains("display failed", live.Heard);
        Assert.Contains("5: ready", live.Heard);
        Assert.Equal(live.Heard, heard.Heard);
        Assert.Equal(0, replayed.MissedAnswers);
    }

    [Fact]
    public void Only_what_comes_while_recording_is_noted_and_units_are_counted_from_its_beginning()
    {
        var network = new FakeAdMediation { RewardedReady = true };
        var recording = new RecordingAdMediation(network);
        var rt = RuntimeWith(recording);
        var before = recording.CreateAdUnit(AdKind.Rewarded, "before");
        recording.Start("key");
        rt.Tick(Frame);
        _ = before.IsReady;
        Assert.Null(recording.TakeFrame());

        recording.Begin();
        var during = recording.CreateAdUnit(AdKind.Interstitial, "during");
        _ = before.IsReady;
        _ = during.IsReady;
        network.CompleteLoad(AdKind.Interstitial);
        network.CompleteLoad(AdKind.Rewarded);
        rt.Tick(Frame);
        var noted = recording.TakeFrame();
        recording.End();
        _ = during.IsReady;

        Assert.Equal(new ReplayAds([false], [new ReplayAdEvent(1, AdEvent.Loaded)]), noted);
        Assert.Null(recording.TakeFrame());
    }

    [Fact]
    public void A_replay_asked_otherwise_than_its_recording_says_not_ready_past_the_answers_and_counts_every_miss()
    {
        var replayed = new ReplayAdMediation();
        var rt = RuntimeWith(replayed);
        var unit = replayed.CreateAdUnit(AdKind.Rewarded, "r");

        replayed.Play(new ReplayAds([true], []));
        rt.Tick(Frame);
        Assert.Equal((true, false), (unit.IsReady, unit.IsReady));
        // Answers a frame did not use are not carried into the next.
        replayed.Play(new ReplayAds([true, true], []));
        rt.Tick(Frame);
        _ = unit.IsReady;
        replayed.Play(null);
        rt.Tick(Frame);

        Assert.False(unit.IsReady);
        // One asked beyond the first frame's answer, one of the second frame's never asked, one asked in the third.
        Assert.Equal(3, replayed.MissedAnswers);
    }
}
