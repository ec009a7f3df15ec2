/*
 * Checks the leaderboard and achievements screens, from the records behind them to the layout and
 * the input that closes them. Scores and progress go into GamesRecords, directly or through
 * LocalGamesService, whose Show methods open the GamesScreen. The tests then read the rows from
 * Shown, or hand an input frame to Handle. The layout is checked apart from that, by geometry
 * alone.
 */
using Velmorath.Engine;
using Velmorath.Engine.Tests;

namespace Velmorath.Desktop.Tests.Screens;

public sealed class GamesScreenTests : IDisposable
{
    private static readonly Vec2 View = new(1280, 720);
    private static readonly BuildSettings Build = BuildSettings.Embedded();
    /// <summary>
    /// A fixed day, so that the dates in the rows can be foretold.
    /// </summary>
    private static readonly DateTimeOffset Day = new(2026, 12, 20, 12, 0, 0, TimeSpan.Zero);

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-screens-").FullName;
    private readonly Log _log = new();
    private readonly GamesScreen _screen;
    private readonly GamesRecords _records;
    private readonly LocalGamesService _games;

    public GamesScreenTests()
    {
        // The order matters: the service is built on both the records and the screen, and what it
        // shows appears in this same screen.
        _screen = new GamesScreen(_log);
        _records = new GamesRecords(Path.Combine(_dir, DataFiles.GamesFileName), _log, new FixedClock(Day));
        _games = new LocalGamesService(_records, _screen, Build, "ada");
    }

    public void Dispose()
    {
        // The records go first, as their file lies in the folder deleted next.
        _records.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_leaderboard_shows_the_best_scores_first_with_their_dates_as_many_as_fit()
    {
        // Eight scores are reported from lowest to highest, so the list has to be turned round.
        // Six fit, and 90 and 40 drop off the end.
        foreach (var score in new[] { 40L, 90, 130, 260, 700, 1240, 5000, 12000 }) _records.ReportScore(Build.Leaderboard.Id, score);

        _games.ShowLeaderboard();

        var shown = _screen.Shown!;
        Assert.Equal((GamesScreenKind.Leaderboard, Build.Leaderboard.Title, "ada"), (shown.Kind, shown.Title, shown.Player));
        Assert.Equal(["12,000", "5,000", "1,240", "700", "260", "130"], shown.Rows.Select(r => r.Title));
        // The expected date is turned into local time as well, so the test holds in any time zone.
        Assert.All(shown.Rows, r => Assert.Equal(Day.ToLocalTime().ToString("d MMM yyyy", System.Globalization.CultureInfo.InvariantCulture), r.Value));
    }

    [Fact]
    public void The_achievements_screen_lists_each_promotion_with_its_progress_and_the_day_it_was_completed()
    {
        var (naik, haveldar) = (Build.Achievements[0], Build.Achievements[1]);
        _games.ReportProgress(naik.Id, 100);
        _games.ReportProgress(haveldar.Id, 37.8);

        _games.ShowAchievements();

        var rows = _screen.Shown!.Rows;
        Assert.Equal(Build.Achievements.Select(a => a.Title), rows.Select(r => r.Title));
        Assert.Equal((1f, true), (rows[0].Progress, rows[0].Completed));
        Assert.StartsWith("Completed ", rows[0].Value, StringComparison.Ordinal);
        // Progress is given in percent and shown as a fraction: 37.8 becomes 0.378. The text drops
        // the decimals instead of rounding, so it says 37% and not 38%.
        Assert.Equal((0.378f, false, "37%"), (rows[1].Progress, rows[1].Completed, rows[1].Value));
        // Nothing was reported for the third achievement, yet it still has its row, at zero.
        Assert.Equal((0f, "0%"), (rows[2].Progress, rows[2].Value));
    }

    [Fact]
    public void An_empty_leaderboard_says_how_to_get_on_it()
    {
        _games.ShowLeaderboard();
        Assert.Empty(_screen.Shown!.Rows);
        Assert.NotEmpty(_screen.Shown.EmptyText);
    }

    /// <summary>
    /// Layout rectangles count y down from the top, touches count it up from the bottom, so y is
    /// turned over. A centre at y 100 on the 720 high view becomes a touch at y 620.
    /// </summary>
    private static Vec2 OnScreen(Rect drawn) => new(drawn.Center.X, View.Y - drawn.Center.Y);

    public static TheoryData<string, bool> Inputs() => new()
    {
        // a frame's input, whether it closes the screen
        { "Esc", true },
        { "press on the close button", false },
        { "release on the close button", true },
        { "release on a row", false },
        { "release beside the panel", false },
        { "Enter", false },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Esc_or_a_click_let_go_on_the_close_button_closes_the_screen_and_nothing_else_does(string input, bool closes)
    {
        _games.ShowAchievements();
        var layout = GamesScreenLayout.For(View, GamesScreenKind.Achievements);
        var frame = new InputFrame { ScreenSize = View };
        switch (input)
        {
            case "Esc": frame.PressKey(Key.Escape); break;
            case "Enter": frame.PressKey(Key.Enter); break;
            case "press on the close button": frame.Touches.Add(new Touch(0, OnScreen(layout.CloseButton), TouchPhase.Began)); break;
            case "release on the close button": frame.Touches.Add(new Touch(0, OnScreen(layout.CloseButton), TouchPhase.Ended)); break;
            case "release on a row": frame.Touches.Add(new Touch(0, OnScreen(layout.Row(1)), TouchPhase.Ended)); break;
            // Stands for the release beside the panel: a point near the bottom left corner of the
            // view.
            default: frame.Touches.Add(new Touch(0, new Vec2(20, 20), TouchPhase.Ended)); break;
        }

        _screen.Handle(frame);

        Assert.Equal(!closes, _screen.IsOpen);
        // The log line must be there when the screen closes and absent when it stays open.
        Assert.Equal(closes, _log.Contains("screen is closed"));
    }

    [Theory]
    [InlineData(nameof(GamesScreenKind.Leaderboard), 1280, 720)]
    [InlineData(nameof(GamesScreenKind.Achievements), 1280, 720)]
    [InlineData(nameof(GamesScreenKind.Achievements), 1920, 1080)]
    public void Every_row_and_the_close_button_lie_inside_the_panel_one_under_another(string screen, int width, int height)
    {
        var kind = Enum.Parse<GamesScreenKind>(screen);
        var layout = GamesScreenLayout.For(new Vec2(width, height), kind);
        // Takes as many rows as the layout says fit, so the last one is the tightest case against
        // the close button.
        var rows = Enumerable.Range(0, GamesScreenLayout.RowsThatFit(kind)).Select(layout.Row).ToList();

        // Y grows downwards here: header, rows and close button follow each other with rising Y,
        // and the panel must not pass the window's edges.
        Assert.True(layout.Panel.X >= 0 && layout.Panel.XMax <= width && layout.Panel.Y >= 0 && layout.Panel.YMax <= height);
        Assert.True(rows[0].Y >= layout.Header.YMax);
        Assert.True(rows[^1].YMax <= layout.CloseButton.Y);
        Assert.True(layout.CloseButton.YMax <= layout.Panel.YMax);
        // Pairs each row with the next one. The 0.01 allows for float rounding where two rows
        // touch.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.First.YMax <= pair.Second.Y + 0.01f));
    }
}
