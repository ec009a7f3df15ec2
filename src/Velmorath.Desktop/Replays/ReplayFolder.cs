using System.Globalization;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The replays folder of the data folder: each battle's replay is a file named by the time it was written
/// (and "-unfinished" when the battle was cut short), stamped in its header with that time. The best battle of
/// each day stays (<see cref="ReplayShelf"/>); of the others only the newest <see cref="Kept"/> stay: older ones
/// are deleted as a new one is written. A folder that cannot be written is said once in the log; the rest of
/// the run's replays are dropped, and the game plays on.
/// </summary>
internal sealed class ReplayFolder(string path, string buildId, Log log, TimeProvider clock)
{
    public const string FolderName = "replays";
    public const string Extension = ".vreplay";
    public const int Kept = 20;
    private const string PartExtension = ".part";

    private bool _stopped;

    public void Save(Replay replay)
    {
        if (_stopped) return;
        // Pruning deletes replays: through a link it would delete files outside the data folder.
        if (new DirectoryInfo(path).LinkTarget is { } target)
        {
            Stop($"'{path}' is a symbolic link (to '{target}'), and replays are written only into the data folder itself");
            return;
        }
        try
        {
            Directory.CreateDirectory(path);
            var now = clock.GetUtcNow();
            var file = FreeName(replay, now);
            // Written aside and then moved in, so the folder never holds half a replay under a replay's name.
            var part = file + PartExtension;
            using (var stream = File.Create(part)) ReplayFormat.Write(stream, replay with { Summary = replay.Summary with { RecordedAt = now } });
            File.Move(part, file);
            DeleteOld();
            log.Info($"replay written to {file}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Stop($"'{path}' cannot be written ({ex.Message})");
        }
    }

    private void Stop(string why)
    {
        _stopped = true;
        log.Warning($"battle replays of this run are not kept: {why}");
    }

    private string FreeName(Replay replay, DateTimeOffset now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var name = $"{stamp}-{replay.LevelType}-{replay.Level}{(replay.Finished ? "" : "-unfinished")}";
        var file = Path.Combine(path, name + Extension);
        for (var n = 2; File.Exists(file); n++) file = Path.Combine(path, $"{name}-{n}{Extension}");
        return file;
    }

    /// <summary>
    /// The names begin with the time, so their order is the order they were written in. A half-written replay
    /// left by a killed run goes too: one copy of the game runs on a data folder, so none is still being written.
    /// </summary>
    private void DeleteOld()
    {
        var others = ReplayShelf.List(path, buildId).Where(e => !e.Best).Select(e => e.Path);
        foreach (var old in others.Skip(Kept).Concat(Directory.GetFiles(path, "*" + Extension + PartExtension))) File.Delete(old);
    }
}
