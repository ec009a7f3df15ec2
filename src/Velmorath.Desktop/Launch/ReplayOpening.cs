using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Desktop;

/// <summary>The replay named by --replay, read and checked before the window opens.</summary>
internal static class ReplayOpening
{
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
        error.WriteLine($"velmorath: cannot play the replay {path}: {problem}.");
        return null;
    }
}
