/*
 * Records battles while a headless runtime plays them, then plays each saved replay again and
 * compares the battle end line of both runs. The recorder has to be attached before the battle's
 * scene loads, which beforeLoad and RecordingHost see to, and it hands each replay to the test's
 * list when the battle ends or its scene goes away. Further tests cover uneven frame lengths,
 * battles begun after another scene, advertisements, the tutorial and replays of levels that do
 * not exist.
 */
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using static Velmorath.Game.Tests.Replays.ReplayRuns;

namespace Velmorath.Game.Tests.Replays;

/// <summary>Battles of the real content recorded as they are played, and played again from their files.</summary>
public sealed class BattleReplayTests
{
    /// <summary>
    /// The text also picks the play: "never shoots" only waits for the end panel, any other value
    /// wins the battle by shooting.
    /// </summary>
    public static TheoryData<string> Players => new() { "shoots every walker", "never shoots" };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_recorded_border_battle_played_again_from_its_file_ends_with_the_same_line(string player)
    {
        var saved = new List<Replay>();
        string played;
        using (var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2, PlayedBattle.OpenedUpTo(2), seed: 7,
                   beforeLoad: rt => _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add)))
        {
            var ended = player == "never shoots" ? battle.RunUntil(() => battle.PanelShown, maxSeconds: 150) : battle.WinTheBattle();
            Assert.True(ended, "The battle did not end.");
            // Read inside the using block, while the battle's runtime is still the current one;
            // the playback afterwards has its own log.
            played = BattleEndLine(Runtime.Current!.Log);
        }

        var replay = Assert.Single(saved);
        Assert.True(replay.Finished);
        var playedBack = PlayedBack(ThroughAFile(replay));
        Assert.Equal(played, BattleEndLine(playedBack.Log));

        // The played-back end panel says it is a replay, and shows shut the buttons that nothing presses in a playback;
        // the report's stays open, as R opens it there.
        var panel = playedBack.ActiveScene.Find("EndLevelPanel")!;
        // The pattern fails both when the text is missing and when it is hidden.
        Assert.True(panel.FindChild("ReplayText") is { ActiveInHierarchy: true }, "The end panel does not say it is a replay.");
        Assert.All(panel.GetAllInChildren<Button>(), b => Assert.Equal(b.Object.Name == "reportButton", b.Interactable));
        Assert.False(panel.FindChild("nextLevelButton")!.GetChild(0).ActiveSelf);
    }

    /// <summary>The network decides when an advertisement is ready and how it ends; a replay must hear the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_that_went_through_a_second_chance_plays_back_to_the_same_end(bool watched)
    {
        var saved = new List<Replay>();
        FakeAdMediation network = null!;
        string played;
        using (var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2, PlayedBattle.OpenedUpTo(2), seed: 7,
                   beforeLoad: rt =>
                   {
                       // The network is taken from the runtime's services so that the test itself
                       // decides when an advertisement loads and how it ends.
                       network = (FakeAdMediation)rt.Services.Ads;
                       _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add);
                   }))
        {
            battle.Run(3);
            // The load completes three seconds into the battle, so the replay has to carry its
            // moment as well as its outcome.
            network.CompleteLoad(AdKind.Rewarded);
            Assert.True(battle.ShootWalkersUntil(() => battle.Kills >= 2, maxSeconds: 60), "Two walkers did not fall.");
            Assert.True(battle.RunUntil(() => battle.Find("SaveMePanel").ActiveInHierarchy, maxSeconds: 150), "The save-me panel did not come.");
            battle.Run(1.3);
            battle.Tap("saveMeButton");
            battle.Run(0.4);
            if (watched)
            {
                network.CompleteRewarded();
                // Fought on, the battle ends with another score than a battle given no second chance.
                battle.Run(1);
                var kills = battle.Kills;
                // Asks for two more kills than at the second chance, which proves that the soldier
                // shoots again after the reward.
                Assert.True(battle.ShootWalkersUntil(() => battle.Kills > kills + 1, maxSeconds: 60), "The soldier could not fight on.");
            }
            else network.CloseRewarded();
            Assert.True(battle.RunUntil(() => battle.PanelShown, maxSeconds: 200), "The battle did not end.");
            played = BattleEndLine(Runtime.Current!.Log);
        }

        var replay = Assert.Single(saved);
        // A frame without advertisement data yields null here, and the comparison with true counts
        // it as no match.
        Assert.Contains(replay.Frames, f => f.Ads?.Events.Contains(new ReplayAdEvent(1, watched ? AdEvent.Rewarded : AdEvent.Closed)) == true);
        var log = PlayBack(ThroughAFile(replay));
        Assert.Equal(played, BattleEndLine(log));
        Assert.Contains(log.Lines, l => l.Message.StartsWith(watched ? "ads: rewarded AdReward" : "ads: rewarded closed", StringComparison.Ordinal));
        // An equal end line could hide a run that strayed on the way, so the log must not hold the
        // warning either.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("went otherwise than recorded", StringComparison.Ordinal));
    }

    [Fact]
    public void Frames_of_uneven_lengths_play_back_exactly_with_their_own_lengths_and_not_with_others()
    {
        // A window's frames vary; the physics steps and the delayed calls fall as they do.
        float[] lengths = [1f / 60f, 1f / 45f, 0.05f, 1f / 30f, 0.011f];
        var saved = new List<Replay>();
        using var host = RecordingHost(saved);
        host.Load("BorderLevel");
        // The loop ends when the recorder hands over the replay. The lengths average about 0.027
        // seconds, so 20000 frames allow roughly 530 seconds of play; a battle still going then
        // fails at Assert.Single.
        for (var frame = 0; saved.Count == 0 && frame < 20000; frame++)
        {
            host.FrameTime = lengths[frame % lengths.Length];
            host.Step();
        }
        var replay = Assert.Single(saved);
        var played = BattleEndLine(host.Log);

        // A copy with the same recorded input where only the frame lengths differ. If it also
        // ended with the played line, the exact match below would not show that the lengths
        // matter.
        var even = replay with { Frames = [.. replay.Frames.Select(f => f with { Delta = 1f / 30f })] };

        Assert.Equal(played, BattleEndLine(PlayBack(replay)));
        Assert.DoesNotContain(PlayBack(even).Lines, l => l.Message == played);
    }

    /// <summary>Frames of the scene before: the battle begins at another point of the clock and of the physics steps each time.</summary>
    [Theory]
    [InlineData(37)]
    [InlineData(40)]
    [InlineData(43)]
    public void A_battle_reached_after_another_scene_plays_back_exactly(int framesBefore)
    {
        var saved = new List<Replay>();
        using var host = RecordingHost(saved);
        host.Load("Buttons");
        // An odd length shifts the clock against the usual frames: 37 frames take about 0.640
        // seconds, 40 take 0.692 and 43 take 0.744. The usual length is restored before the battle
        // loads.
        host.FrameTime = 0.0173f;
        host.Step(framesBefore);
        host.FrameTime = PlayedBattle.Frame;
        host.Runtime.SceneManager.LoadAsync("BorderLevel");
        // The scene loads over several frames, so the host has to be stepped until it is the
        // active one.
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == "BorderLevel", maxSeconds: 5));
        Assert.True(PlayedBattle.Over(host).WinTheBattle(), "The battle did not end.");
        var played = BattleEndLine(host.Log);

        Assert.Equal(played, BattleEndLine(PlayBack(Assert.Single(saved))));
    }

    [Fact]
    public void A_battle_whose_scene_goes_away_before_its_end_is_kept_as_cut_short()
    {
        var saved = new List<Replay>();
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2, PlayedBattle.OpenedUpTo(2),
            beforeLoad: rt => _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add));
        battle.Run(seconds: 1);

        // Loading the scene anew ends the running battle without an end panel, and that is when
        // the recorder hands over what it has.
        Runtime.Current!.SceneManager.Load("BorderLevel");

        var cut = Assert.Single(saved);
        Assert.False(cut.Finished);
        // One second at 30 frames a second; no frame of the newly loaded scene may be counted in.
        Assert.Equal(30, cut.Frames.Count);
        Assert.Equal(("BorderLevel", 2), (cut.LevelType, cut.Level));
    }

    [Fact]
    public void A_tutorial_played_by_the_built_in_player_is_kept_as_finished_and_plays_back_to_the_lessons_end()
    {
        var saved = new List<Replay>();
        AutoplayInput? autoplay = null;
        using (var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 1, seed: 3,
                   beforeLoad: rt => _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add),
                   wrapInput: fingers => autoplay = new AutoplayInput(fingers, 3) { Playing = true }))
        {
            // StartOf sets autoplay through wrapInput, so the player can be told to watch the
            // runtime only after the battle exists.
            autoplay!.Watch(battle.Runtime);
            // Waits for the recorder and not for an end panel, because the lesson leads on to the
            // next day's loading screen.
            Assert.True(battle.RunUntil(() => saved.Count > 0, maxSeconds: 90), "The tutorial was never handed over.");
            // Handed over before the next day's loading screen is up.
            Assert.False(battle.Find(LoadingScreen.Label).ActiveInHierarchy, "The tutorial's last frame shows the loading screen.");
        }

        var replay = Assert.Single(saved);
        Assert.True(replay.Finished, "A finished tutorial is kept as cut short.");
        var playedBack = PlayedBack(ThroughAFile(replay));
        // Shows that the playback really ran the lesson and not an ordinary border battle.
        Assert.NotNull(playedBack.ActiveScene.FindFirst<TrainingMaster>());
        Assert.True(playedBack.ActiveScene.FindFirst<EndLevelManager>()!.BattleOver, "The playback did not reach the lesson's end.");
        var ended = playedBack.ActiveScene.Find("ReplayEndedText")!;
        Assert.True(ended.ActiveInHierarchy, "The last frame does not say the replay ended.");
        Assert.Equal("Replay ended — Esc to close", ended.Get<Text>()!.Value);
    }

    /// <summary>
    /// Level 7 lies past the last day and 0 before the first. "9" is refused although enum parsing
    /// accepts any number as text, and "borderlevel" because the name must match in case.
    /// </summary>
    public static TheoryData<string, int, bool> Levels => new()
    {
        { "BorderLevel", 2, true },
        { "UnlimitedLevel", 1, true },
        { "BorderLevel", 7, false },
        { "HillShooter", 0, false },
        { "CastleLevel", 2, false },
        { "9", 2, false },
        { "borderlevel", 2, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_replay_of_a_level_the_game_does_not_have_is_refused(string type, int level, bool playable)
    {
        var replay = new Replay(ReplayBuild.Id, 1, type, level, true, ClockReading.Start, false, [], []);

        // LevelProblem returns null for a level that can be played and the problem otherwise.
        Assert.Equal(playable, BattlePlayback.LevelProblem(replay) is null);
    }

    /// <summary>A headless host of the real content for a player who has opened border level 2, its battles recorded into <paramref name="saved"/>.</summary>
    private static GameHost RecordingHost(List<Replay> saved)
    {
        var host = new GameHost(_ => { }, new GameHostOptions { Settings = PlayedBattle.OpenedUpTo(2), Seed = 5, FrameTime = PlayedBattle.Frame });
        ContentScenes.Install(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        InterLevelManager.Instance.CurrentLevel = 2;
        // Attached before any scene is loaded; the callers load the battle themselves, so the
        // recorder sees it from its first frame.
        _ = new BattleRecorder(host.Runtime, ReplayBuild.Id, saved.Add);
        return host;
    }
}
