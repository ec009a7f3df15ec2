using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>A battle recorded through the headless host, played back by the program.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HeadlessReplayRunTests : IDisposable
{
    /// <summary>The longest frame the clock takes whole: few frames, so the window plays the battle back in seconds.</summary>
    private const float CoarseFrame = 1f / 3f;

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-replay-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramFact]
    public async Task A_battle_recorded_headless_plays_back_in_the_window_to_the_same_end_line()
    {
        var file = Path.Combine(_dir, "lost.vreplay");
        var recorded = RecordALostBorderBattle(file);

        var run = await ProgramRun.RunUntilLoggedAsync(Path.Combine(_dir, "data"), " INFO battle end: ", "--replay", file);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllText(Path.Combine(_dir, "data", DataFiles.LogFileName));
        Assert.True(log.Contains(recorded, StringComparison.Ordinal), $"'{recorded}' is not in the log:\n{log}");
        // A playback is not a battle of the player's: it is not recorded again.
        Assert.False(Directory.Exists(Path.Combine(_dir, "data", ReplayFolder.FolderName)));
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
