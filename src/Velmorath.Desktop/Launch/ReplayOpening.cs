using Velmorath.Engine;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop;

/// <summary>The replay named by --replay, read and checked before the window opens.</summary>
internal static class ReplayOpening
{
    /// <summary>The longest refusal: one line of a terminal's width or so, whatever the file or its name holds.</summary>
    public const int MessageLength = 300;

    private const int QuotedPathLength = 120;

    /// <summary>The replay in <paramref name="path"/>, or null after telling <paramref name="error"/> why it cannot be played.</summary>
    public static Replay? Open(string path, string buildId, TextWriter error)
    {
        string? problem;
        Replay? replay = null;
        try
        {
            using var stream = File.OpenRead(path);
            replay = ReplayFormat.Read(stream, buildId);
            problem = BattlePlayback.LevelProblem(replay);
        }
        catch (ReplayFormatException ex)
        {
            problem = ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({ex.Message.TrimEnd('.')})";
        }
        if (problem is null) return replay;
        error.WriteLine(OneLine.Of($"velmorath: cannot play the replay {OneLine.Of(path, QuotedPathLength)}: {problem}.", MessageLength));
        return null;
    }
}
