using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The replays of a folder, newest first (the names begin with the time they were written), each read only as
/// far as its header. A file that is no replay of this build is listed saying so, never trusted further.
/// </summary>
internal static class ReplayShelf
{
    public static IReadOnlyList<ReplayEntry> List(string folder, string buildId)
    {
        if (!Directory.Exists(folder)) return [];
        var read = Directory.GetFiles(folder, "*" + ReplayFolder.Extension)
            .OrderDescending(StringComparer.Ordinal)
            .Select(path => Read(path, buildId))
            .ToArray();
        // Of a day's best score the earliest battle to reach it is the best: a later equal one adds nothing.
        var best = read.Where(e => e is { Playable: true, Header.Finished: true })
            .GroupBy(e => (e.Header!.LevelType, e.Header.Level))
            .Select(day => day.OrderByDescending(e => e.Header!.Summary.Score).ThenBy(e => e.Path, StringComparer.Ordinal).First())
            .ToHashSet();
        return [.. read.Select(e => best.Contains(e) ? e with { Best = true } : e)];
    }

    private static ReplayEntry Read(string path, string buildId)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var header = ReplayFormat.ReadHeader(stream);
            return new ReplayEntry(path, header, header.BuildId == buildId ? null : ReplayEntry.OtherBuild, Best: false);
        }
        catch (ReplayFormatException ex)
        {
            return new ReplayEntry(path, null, ex.OtherVersion ? ReplayEntry.OtherBuild : ReplayEntry.Damaged, Best: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new ReplayEntry(path, null, ReplayEntry.Damaged, Best: false);
        }
    }
}
