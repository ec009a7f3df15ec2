/*
 * Checks that a moment which stores several values reaches the settings file as one change, and
 * that the leaderboard hears a total only after the file holds it. The settings note the file's
 * state after each write; a test clears the notes of the setup, plays the moment and compares each
 * noted state with the ones before and after it.
 */
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Progress;

public sealed class StoredMomentsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"velmorath-moments-{Guid.NewGuid():N}");

    /// <summary>
    /// Each test closes its settings before this runs, so the database file is free to be deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// These names select the case in both switches below; a name matching neither of the first two
    /// runs the endless checkpoint.
    /// </summary>
    public static TheoryData<string> Moments() => ["won battle", "item opened with supplies", "endless checkpoint"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_that_stores_several_values_is_in_the_file_whole_or_not_at_all(string moment)
    {
        var (type, level, stored, expected) = moment switch
        {
            "won battle" => (LevelType.BorderLevel, 3, new[] { ("BorderLevel", 3), ("TotalScoreLB", 100) }, "BorderLevel=4 TotalScoreLB=107"),
            "item opened with supplies" => (LevelType.BorderLevel, 3, [], "FortAidLevel=1 FortAid=2"),
            _ => (LevelType.UnlimitedLevel, 1, [("UnLimitedLevel", 0), ("TotalScoreLB", 100)], "UnLimitedLevel=50 TotalScoreLB=150"),
        };
        // The watched keys come from the expected text, in its order, since the states are
        // compared as whole strings.
        using var settings = new KillPoints(Path.Combine(_dir, "settings.db"), expected.Split(' ').Select(kv => kv.Split('=')[0]).ToArray());
        var b = new BattleScene(type, level, settings: settings, stored: stored);
        var start = settings.InFile();
        settings.FileAfterEachWrite.Clear();

        switch (moment)
        {
            case "won battle":
                b.Score.Score = 7;
                b.End.endLevel(true, true);
                break;
            case "item opened with supplies":
                b.Inventory.unlock(1);
                break;
            default:
                // 49 stores nothing, so the next point alone makes the checkpoint: 50 is saved and
                // 100 + 50 = 150.
                b.Score.Score = 49;
                b.Score.updateScore(1);
                break;
        }

        Assert.Equal(expected, settings.InFile());
        // Without a recorded write, the check of all states below would pass on an empty list.
        Assert.NotEmpty(settings.FileAfterEachWrite);
        // Killed after any one of the writes, the game leaves the file as it was before the moment or after it.
        Assert.All(settings.FileAfterEachWrite, state => Assert.Contains(state, new[] { start, expected }));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_leaderboard_hears_of_a_battle_only_once_the_file_holds_its_total(bool victory)
    {
        using var settings = new KillPoints(Path.Combine(_dir, "settings.db"), "TotalScoreLB");
        var games = new FileAtEachReport(settings);
        var b = new BattleScene(LevelType.BorderLevel, 3, settings: settings, games: games, stored: [("BorderLevel", 3), ("TotalScoreLB", 100)]);

        b.Score.Score = 7;
        // Won or lost, the score of 7 is added to 100.
        b.End.endLevel(victory, true);

        // Killed just after the report, the leaderboard's best is still one the file explains.
        Assert.Equal([(107L, "TotalScoreLB=107")], games.Reports);
    }
}
