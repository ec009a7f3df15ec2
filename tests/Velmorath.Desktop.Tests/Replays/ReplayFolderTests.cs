/*
 * Saves made-up battles through ReplayFolder into a temporary folder and checks which files
 * remain, what they are called and what is logged. The clock moves when a test advances it, so the
 * timestamps in file names are exact, and a save takes its time from that clock. Pruning is seen
 * through its effects after Save, which the tests call directly. Failures are checked through the
 * log: two failing saves must leave one warning and throw nothing.
 */
using Microsoft.Extensions.Time.Testing;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Replays;

public sealed class ReplayFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-replays-{Guid.NewGuid():N}");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 24, 7, 0, 0, TimeSpan.Zero));
    private readonly Log _log = new();

    /// <summary>
    /// The constructor only composes the path, so a test that fails before anything is written
    /// leaves no folder, and Directory.Delete would throw on a missing one.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_best_battle_of_each_day_stays_and_of_the_others_only_the_newest_and_a_cut_short_one_says_so_in_its_name()
    {
        // A "day" here is a level type with its level number, not a calendar date: every battle is
        // saved on the same date, yet two bests are expected.
        var replays = Path.Combine(_dir, "replays");
        var folder = new ReplayFolder(replays, "b", _log, _clock);
        // The second battle is the second day's best; an equal score later is no better; the hill day's only battle is its best.
        int[] scores = [10, 900, 20, 900, .. Enumerable.Range(30, ReplayFolder.Kept + 1)];
        // Battle n is saved n seconds after 07:00:00. The hill battle is saved after the first
        // advance, so it shares 07:00:01 with battle 1 and differs from it by level type and
        // number.
        for (var n = 0; n < scores.Length; n++)
        {
            folder.Save(Battle(2, finished: n != scores.Length - 1) with { Summary = new ReplaySummary(default, scores[n], Won: true) });
            _clock.Advance(TimeSpan.FromSeconds(1));
            if (n == 0) folder.Save(Battle(3, finished: true) with { LevelType = "HillShooter" });
        }

        var kept = Directory.GetFiles(replays).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        // The two bests are kept on top of the Kept others. The last battle's stamp, 07:00:24,
        // means 25 border battles, so Kept is 20. Of the 24 that are not best, battles 0, 2, 3 and
        // 4 go, which makes battle 5 (07:00:05) the oldest ordinary one left.
        Assert.Equal(ReplayFolder.Kept + 2, kept.Length);
        Assert.Equal(["20261224-070001-000-BorderLevel-2.vreplay", "20261224-070001-000-HillShooter-3.vreplay", "20261224-070005-000-BorderLevel-2.vreplay"], kept[..3].ToArray());
        Assert.Equal("20261224-070024-000-BorderLevel-2-unfinished.vreplay", kept[^1]);
        var best = ReplayShelf.List(replays, "b").Where(e => e.Best).Select(e => Path.GetFileName(e.Path));
        Assert.Equal(["20261224-070001-000-BorderLevel-2.vreplay", "20261224-070001-000-HillShooter-3.vreplay"], best.Order(StringComparer.Ordinal));
        using var newest = File.OpenRead(Path.Combine(replays, kept[^1]!));
        var read = ReplayFormat.Read(newest, "b");
        // The battle was handed over with a default summary time, so the time read back was
        // stamped by Save. One second is taken off because the loop advances the clock once more
        // after the last save.
        Assert.Equal((2, _clock.GetUtcNow() - TimeSpan.FromSeconds(1)), (read.Level, read.Summary.RecordedAt));
    }

    [Fact]
    public void Two_replays_written_in_the_same_millisecond_are_both_kept()
    {
        // The clock is not advanced between the saves, so level, type and timestamp are all equal
        // and the second file needs a different name to avoid replacing the first.
        var folder = new ReplayFolder(_dir, "b", _log, _clock);

        folder.Save(Battle(2, finished: true));
        folder.Save(Battle(2, finished: true));

        Assert.Equal(2, Directory.GetFiles(_dir, "*.vreplay").Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_once_and_the_game_plays_on()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where a parent folder is needed, so creating the replays folder
        // fails whatever rights the account running the tests has.
        var blocked = Path.Combine(_dir, "a file");
        File.WriteAllText(blocked, "");
        var folder = new ReplayFolder(Path.Combine(blocked, "replays"), "b", _log, _clock);

        folder.Save(Battle(2, finished: true));
        folder.Save(Battle(3, finished: false));

        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith("battle replays of this run are not kept", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Half_written_replays_left_by_a_killed_run_are_removed_when_the_folder_is_pruned()
    {
        Directory.CreateDirectory(_dir);
        var leftovers = new[] { "20261223-210000-000-BorderLevel-2.vreplay.part", "20261223-220000-000-HillShooter-5-unfinished.vreplay.part" };
        foreach (var name in leftovers) File.WriteAllText(Path.Combine(_dir, name), "half a replay");

        // One ordinary save is enough to trigger the clean-up. The listing below has no name
        // filter, so a surviving .part file would fail the test.
        new ReplayFolder(_dir, "b", _log, _clock).Save(Battle(3, finished: true));

        Assert.Equal(["20261224-070000-000-BorderLevel-3.vreplay"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_replays_folder_that_is_a_symbolic_link_is_not_written_through_nor_pruned_and_is_said_once()
    {
        var elsewhere = Path.Combine(_dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        // More files than Kept, so pruning through the link would delete some of them. The
        // three-digit names make ordinal order equal numeric order, which the comparison below
        // relies on.
        var theirs = Enumerable.Range(1, ReplayFolder.Kept + 5).Select(n => Path.Combine(elsewhere, $"{n:D3}.vreplay")).ToArray();
        foreach (var file in theirs) File.WriteAllText(file, "someone else's");
        var link = Path.Combine(_dir, "data", "replays");
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        Directory.CreateSymbolicLink(link, elsewhere);
        var folder = new ReplayFolder(link, "b", _log, _clock);

        folder.Save(Battle(2, finished: true));
        folder.Save(Battle(3, finished: true));

        // Equal lists show both that nothing was deleted and that no replay was added behind the
        // link.
        Assert.Equal(theirs, Directory.GetFiles(elsewhere).Order(StringComparer.Ordinal));
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith($"battle replays of this run are not kept: '{link}' is a symbolic link", warning.Message, StringComparison.Ordinal);
    }

    private static Replay Battle(int level, bool finished) =>
        new("b", 5, "BorderLevel", level, finished, ClockReading.Start, false, [], [new ReplayFrame(0.02f, [], false, Vec2.Zero, new Vec2(1280, 720), 0, 0)]);
}
