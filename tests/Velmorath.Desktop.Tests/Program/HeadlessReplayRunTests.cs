using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>A battle recorded through the headless host, played back by the program.</summary>
public sealed class HeadlessReplayRunTests : IDisposable
{
    /// <summary>The longest frame the clock takes whole: few frames, each run whole in the window however long it is.</summary>
    private const float CoarseFrame = 1f / 3f;

    /// <summary>Frames short enough for the built-in player to win by, and few enough to play back in seconds.</summary>
    private const float PlayerFrame = 1f / 10f;

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-replay-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramFact]
    public async Task A_battle_recorded_headless_plays_back_in_the_window_to_the_same_end_line() =>
        await AssertPlaysBackTo(Path.Combine(_dir, "lost.vreplay"), RecordALostBorderBattle);

    /// <summary>Border day 2 won by the built-in player, Enter on its end panel, day 3 to its end: day 3 depends on nothing of day 2.</summary>
    [ProgramFact]
    public async Task The_next_day_reached_by_Enter_plays_back_in_the_window_to_its_own_end_line() =>
        await AssertPlaysBackTo(Path.Combine(_dir, "day3.vreplay"), RecordTheDayAfterAWin);

    /// <summary>
    /// Records a battle into the file with <paramref name="record"/>, plays it back in the window until its end line is
    /// logged and finds the recorded line in the log.
    /// </summary>
    private async Task AssertPlaysBackTo(string file, Func<string, string> record)
    {
        var recorded = record(file);
        var data = Path.Combine(_dir, "data");

        // At 8×, the battle's half minute or so plays back in a few seconds.
        var run = await ProgramRun.RunUntilLoggedAsync(data, " INFO battle end: ", "--replay", file, "--speed", "8");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllText(Path.Combine(data, DataFiles.LogFileName));
        Assert.True(log.Contains(recorded, StringComparison.Ordinal), $"'{recorded}' is not in the log:\n{log}");
        // A playback is not a battle of the player's: it is not recorded again.
        Assert.False(Directory.Exists(Path.Combine(_dir, "data", ReplayFolder.FolderName)));
    }

    /// <summary>
    /// Border day 2 played by the built-in player and won, then Enter on its end panel and day 3 played to its end, on one
    /// host; day 3 recorded into <paramref name="file"/>, its battle end line returned.
    /// </summary>
    private static string RecordTheDayAfterAWin(string file)
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt("BorderLevel", 2);
        AutoplayInput? autoplay = null;
        using var host = new GameHost(_ => { }, new GameHostOptions
        {
            FrameTime = PlayerFrame, Settings = settings, Seed = 3, WrapInput = fingers => autoplay = new AutoplayInput(fingers, seed: 3) { Playing = true },
        });
        ContentScenes.Install(host.Runtime);
        autoplay!.Watch(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        InterLevelManager.Instance.CurrentLevel = 2;
        var saved = new List<Replay>();
        _ = new BattleRecorder(host.Runtime, ReplayBuild.Id, saved.Add);
        host.Load(ContentScenes.BorderLevel);
        Assert.True(host.RunUntil(() => saved.Count > 0, maxSeconds: 300), "Day 2 did not end.");
        Assert.Equal(3, settings.GetInt("BorderLevel"));
        host.RunFor(2);
        host.PressKey(Key.Enter);
        host.ReleaseKey(Key.Enter);
        Assert.True(host.RunUntil(() => saved.Count > 1, maxSeconds: 300), "Day 3 did not end.");
        var day3 = saved[^1];
        Assert.Equal(("BorderLevel", 3, true), (day3.LevelType, day3.Level, day3.Finished));
        using (var stream = File.Create(file)) ReplayFormat.Write(stream, day3);
        return host.Log.Lines.Last(l => l.Message.StartsWith("battle end:", StringComparison.Ordinal)).Message;
    }

    /// <summary>Border level 2 with nobody shooting, recorded into <paramref name="file"/>; returns its battle end line.</summary>
    private static string RecordALostBorderBattle(string file)
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt("BorderLevel", 2);
        using var host = new GameHost(_ => { }, new GameHostOptions { FrameTime = CoarseFrame, Settings = settings, Seed = 3 });
        ContentScenes.Install(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        InterLevelManager.Instance.CurrentLevel = 2;
        var saved = new List<Replay>();
        _ = new BattleRecorder(host.Runtime, ReplayBuild.Id, saved.Add);
        host.Load(ContentScenes.BorderLevel);
        Assert.True(host.RunUntil(() => saved.Count > 0, maxSeconds: 300), "The battle did not end.");
        using (var stream = File.Create(file)) ReplayFormat.Write(stream, Assert.Single(saved));
        return Assert.Single(host.Log.Lines, l => l.Message.StartsWith("battle end:", StringComparison.Ordinal)).Message;
    }
}
