using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Replays;

/// <summary>Replays taken through a file and played back on a runtime of their own, as the program plays one.</summary>
internal static class ReplayRuns
{
    public static Replay ThroughAFile(Replay replay)
    {
        using var file = new MemoryStream();
        ReplayFormat.Write(file, replay);
        file.Position = 0;
        return ReplayFormat.Read(file, ReplayBuild.Id);
    }

    /// <summary>Plays the replay on a fresh runtime to its last frame; returns that runtime's log.</summary>
    public static Log PlayBack(Replay replay) => PlayedBack(replay).Log;

    /// <summary>The runtime a replay was played back on, to its last frame.</summary>
    public static Runtime PlayedBack(Replay replay)
    {
        var input = new ReplayInputSource(replay.Frames);
        var rt = new Runtime(new RuntimeSetup { Seed = 99, Settings = BattlePlayback.SettingsOf(replay), Input = input, RethrowCallbackErrors = true });
        ContentScenes.Install(rt);
        var playback = new BattlePlayback(rt, replay, input);
        playback.Begin();
        while (!playback.AtEnd) playback.Step();
        return rt;
    }

    public static string BattleEndLine(Log log) => Assert.Single(log.Lines, l => l.Message.StartsWith("battle end:", StringComparison.Ordinal)).Message;
}
