using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using Velmorath.Game.Tests.Frame;

namespace Velmorath.Game.Tests.Autoplay;

/// <summary>The title left alone plays a battle for show, which gives way to any input and keeps nothing.</summary>
public sealed class AttractModeTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly WriteCountingStore _store = new();
    private readonly GameHost _host;
    private readonly AttractMode _mode;
    private readonly List<Replay> _replays = new();

    public AttractModeTests()
    {
        // A player who has opened the border's third day and nothing else, so the show is that battle.
        _store.SetInt("BorderLevel", 3);
        AutoplayInput? autoplay = null;
        _host = new GameHost(_ => { }, new GameHostOptions { FrameTime = Frame, Settings = _store, WrapInput = fingers => autoplay = new AutoplayInput(fingers, seed: 5) });
        ContentScenes.Install(_host.Runtime);
        autoplay!.Watch(_host.Runtime);
        _mode = AttractMode.Install(_host.Runtime, autoplay);
        // As the program records battles: one played for show is handed over while it is still showing, and dropped.
        _ = new BattleRecorder(_host.Runtime, "test", replay => { if (!_mode.Showing) _replays.Add(replay); });
        _host.Load("FrontPlay");
        _store.Writes.Clear();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Key.Enter)]
    // The battle's own pause key: the title it gives way to must not stay paused.
    [InlineData(Key.Escape)]
    public void Thirty_idle_seconds_on_the_title_start_a_battle_under_the_line_and_a_key_goes_back(Key key)
    {
        _host.RunFor(AttractMode.IdleTime - 1);
        Assert.Equal("FrontPlay", _host.ActiveScene.Name);
        Assert.False(LineShown);

        Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "BorderLevel", maxSeconds: 3), "No battle started after the idle time.");
        Assert.True(LineShown, "\"Press any key\" is not on screen over the battle.");
        Assert.True(_host.RunUntil(() => _host.ActiveScene.FindAllWithTag("Bullet").Count > 0, maxSeconds: 20), "Nobody fired in the battle shown.");

        _host.PressKey(key);
        _host.ReleaseKey(key);
        Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "FrontPlay", maxSeconds: 3), "The key did not bring the title back.");
        Assert.False(LineShown);
        Assert.Equal(1f, _host.Runtime.Time.Scale);
        Assert.Empty(_store.Writes);
        Assert.Empty(_replays);
    }

    [Fact]
    public void A_battle_played_for_show_to_its_end_keeps_nothing_and_the_title_shows_another_after_the_idle_time()
    {
        _host.RunFor(AttractMode.IdleTime + 1);
        Assert.True(_mode.Showing);
        Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "FrontPlay", maxSeconds: 600), "The battle shown did not end.");
        Assert.Empty(_store.Writes);
        Assert.Empty(_replays);
        Assert.Equal(3, _store.GetInt("BorderLevel"));

        _host.RunFor(AttractMode.IdleTime + 1);
        Assert.Equal("BorderLevel", _host.ActiveScene.Name);
    }

    [Fact]
    public void A_touch_on_the_title_starts_the_idle_time_over()
    {
        _host.RunFor(AttractMode.IdleTime - 5);
        _host.Touch(new Vec2(5, 5));
        _host.Step();
        _host.Release();
        _host.RunFor(10);
        Assert.Equal("FrontPlay", _host.ActiveScene.Name);
        _host.RunFor(AttractMode.IdleTime - 8);
        Assert.Equal("BorderLevel", _host.ActiveScene.Name);
    }

    [Theory]
    // Won: the promotion on the way reports its achievement, the end a score and the day's analytics event.
    [InlineData(null)]
    // Left by a key 45 s in, after that promotion.
    [InlineData(45.0)]
    public void A_battle_played_for_show_reports_nothing_to_the_games_service_or_analytics(double? leftAfter)
    {
        OnlyOpen("BorderLevel", 6);
        _host.Games.IsSignedIn = true;
        // The recorder stands in front of the host's ad service: that is the runtime's own.
        var ads = _host.Runtime.Services.Ads;
        Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "BorderLevel", maxSeconds: AttractMode.IdleTime + 3), "No battle started after the idle time.");
        if (leftAfter is { } seconds)
        {
            _host.RunFor(seconds);
            _host.PressKey(Key.Enter);
            _host.ReleaseKey(Key.Enter);
        }
        Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "FrontPlay", maxSeconds: 600), "The battle shown did not end.");

        Assert.Empty(_host.Games.ReportedScores);
        Assert.Empty(_host.Games.ReportedProgress);
        Assert.Empty(_host.Analytics.CustomEvents);
        Assert.Empty(_host.Analytics.LoggedEvents);
        var services = _host.Runtime.Services;
        Assert.Same(ads, services.Ads);
        Assert.Same(_host.Analytics, services.Analytics);
        Assert.Same(_host.Games, services.Games);
    }

    [Fact]
    public void A_battle_lost_for_show_offers_no_second_chance_though_a_rewarded_advertisement_is_ready()
    {
        OnlyOpen("AssasinLevel", 6);
        _host.Ads.RewardedReady = true;
        Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "AssasinLevel", maxSeconds: AttractMode.IdleTime + 3), "No battle started after the idle time.");
        // With the soldier's gun silent the assassins reach the commander: the show is lost whatever the balance.
        PlayedBattle.SilenceSoldier(_host.ActiveScene);
        var offered = false;
        var result = "";
        Assert.True(_host.RunUntil(() =>
        {
            offered |= _host.Find("SaveMePanel") is { ActiveInHierarchy: true };
            if (_host.Find("FailPassText")?.Get<Text>() is { Value.Length: > 0 } text) result = text.Value;
            return _host.ActiveScene.Name == "FrontPlay";
        }, maxSeconds: 600), "The battle shown did not end.");

        Assert.Equal("LOSS", result);
        Assert.False(offered, "The show offered the save-me second chance.");
        Assert.Empty(_host.Ads.ShowRequests);
        Assert.Empty(_host.Ads.Units);
    }

    /// <summary>Makes <paramref name="key"/>'s <paramref name="day"/> the only battle open beyond the tutorial.</summary>
    private void OnlyOpen(string key, int day)
    {
        _store.SetInt("BorderLevel", 1);
        _store.SetInt(key, day);
    }

    private bool LineShown => _host.Runtime.Persistent.Find("PressAnyKey") is { ActiveInHierarchy: true } line && line.Get<Text>()!.Value == AttractMode.Prompt;
}
