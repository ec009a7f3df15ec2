using Microsoft.Extensions.Time.Testing;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Replays;

public sealed class ReplayFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-replays-{Guid.NewGuid():N}");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 24, 7, 0, 0, TimeSpan.Zero));
    private readonly Log _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Only_the_newest_replays_stay_and_a_cut_short_one_says_so_in_its_name()
    {
        var folder = new ReplayFolder(Path.Combine(_dir, "replays"), _log, _clock);
        for (var level = 1; level <= ReplayFolder.Kept + 3; level++)
        {
            folder.Save(Battle(level, finished: level != ReplayFolder.Kept + 3));
            _clock.Advance(TimeSpan.FromSeconds(1));
        }

        var kept = Directory.GetFiles(Path.Combine(_dir, "replays")).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(ReplayFolder.Kept, kept.Length);
        Assert.Equal("20261224-070003-000-BorderLevel-4.vreplay", kept[0]);
        Assert.Equal("20261224-070022-000-BorderLevel-23-unfinished.vreplay", kept[^1]);
        using var newest = File.OpenRead(Path.Combine(_dir, "replays", kept[^1]!));
        Assert.Equal(23, ReplayFormat.Read(newest, "b").Level);
    }

    [Fact]
    public void Two_replays_written_in_the_same_millisecond_are_both_kept()
    {
        var folder = new ReplayFolder(_dir, _log, _clock);

        folder.Save(Battle(2, finished: true));
        folder.Save(Battle(2, finished: true));

        Assert.Equal(2, Directory.GetFiles(_dir, "*.vreplay").Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_once_and_the_game_plays_on()
    {
        Directory.CreateDirectory(_dir);
        var blocked = Path.Combine(_dir, "a file");
        File.WriteAllText(blocked, "");
        var folder = new ReplayFolder(Path.Combine(blocked, "replays"), _log, _clock);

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

        new ReplayFolder(_dir, _log, _clock).Save(Battle(3, finished: true));

        Assert.Equal(["20261224-070000-000-BorderLevel-3.vreplay"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_replays_folder_that_is_a_symbolic_link_is_not_written_through_nor_pruned_and_is_said_once()
    {
        var elsewhere = Path.Combine(_dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var theirs = Enumerable.Range(1, ReplayFolder.Kept + 5).Select(n => Path.Combine(elsewhere, $"{n:D3}.vreplay")).ToArray();
        foreach (var file in theirs) File.WriteAllText(file, "someone else's");
        var link = Path.Combine(_dir, "data", "replays");
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        Directory.CreateSymbolicLink(link, elsewhere);
        var folder = new ReplayFolder(link, _log, _clock);

        folder.Save(Battle(2, finished: true));
        folder.Save(Battle(3, finished: true));

        Assert.Equal(theirs, Directory.GetFiles(elsewhere).Order(StringComparer.Ordinal));
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith($"battle replays of this run are not kept: '{link}' is a symbolic link", warning.Message, StringComparison.Ordinal);
    }

    private static Replay Battle(int level, bool finished) =>
        new("b", 5, "BorderLevel", level, finished, ClockReading.Start, false, [], [new ReplayFrame(0.02f, [], false, Vec2.Zero, new Vec2(1280, 720), 0, 0)]);
}
