using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Replays;

/// <summary>Battles of the real content recorded as they are played, and played again from their files.</summary>
public sealed class BattleReplayTests
{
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
            played = BattleEndLine(InterLevelManager.Host!.Log);
        }

        var replay = Assert.Single(saved);
        Assert.True(replay.Finished);
        Assert.Equal(played, BattleEndLine(PlayBack(ThroughAFile(replay))));
    }

    [Fact]
    public void A_battle_whose_scene_goes_away_before_its_end_is_kept_as_cut_short()
    {
        var saved = new List<Replay>();
        using var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2, PlayedBattle.OpenedUpTo(2),
            beforeLoad: rt => _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add));
        battle.Run(seconds: 1);

        InterLevelManager.Host!.SceneManager.Load("BorderLevel");

        var cut = Assert.Single(saved);
        Assert.False(cut.Finished);
        Assert.Equal(30, cut.Frames.Count);
        Assert.Equal(("BorderLevel", 2), (cut.LevelType, cut.Level));
    }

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
        var replay = new Replay(ReplayBuild.Id, 1, type, level, true, [], []);

        Assert.Equal(playable, BattlePlayback.LevelProblem(replay) is null);
    }

    private static Replay ThroughAFile(Replay replay)
    {
        using var file = new MemoryStream();
        ReplayFormat.Write(file, replay);
        file.Position = 0;
        return ReplayFormat.Read(file, ReplayBuild.Id);
    }

    /// <summary>Plays the replay on a fresh runtime to its last frame; returns that runtime's log.</summary>
    private static Log PlayBack(Replay replay)
    {
        GameWorld.ClearInstanceSlots();
        var input = new ReplayInputSource(replay.Frames);
        var rt = new Runtime(new RuntimeSetup { Seed = 99, Settings = BattlePlayback.SettingsOf(replay), Input = input, RethrowCallbackErrors = true });
        ContentScenes.Install(rt);
        var playback = new BattlePlayback(rt, replay, input);
        playback.Begin();
        while (!playback.AtEnd) playback.Step();
        return rt.Log;
    }

    private static string BattleEndLine(Log log) => Assert.Single(log.Lines, l => l.Message.StartsWith("battle end:", StringComparison.Ordinal)).Message;
}
