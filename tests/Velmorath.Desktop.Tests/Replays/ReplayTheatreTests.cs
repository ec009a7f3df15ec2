/*
 * Fills a folder with replays and drives the theatre as a player would, through key presses,
 * clicks and typed characters. ReplayShelf.List is checked first, because the theatre's rows and
 * their order rest on the same folder. Handle takes one input frame and returns the row to play,
 * or null when the input did something else; its other effects show in Status, Played, ExportPath
 * and IsOpen. Open must come before any input. The final theory checks the choice of default
 * export folder separately, with an environment built by the test.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Replays;

/// <summary>The theatre's list of a replays folder, and what its keys and buttons do.</summary>
public sealed class ReplayTheatreTests : IDisposable
{
    private const string Build = "this-build";
    private static readonly Vec2 View = new(1280, 720);

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-theatre-").FullName;
    private readonly Log _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The fixture does not create this folder; Write does so on first use.
    /// </summary>
    private string Replays => Path.Combine(_dir, "replays");

    [Fact]
    public void The_list_is_newest_first_marks_each_days_best_and_says_which_files_cannot_be_played()
    {
        Write("20270101-090000-000-BorderLevel-2.vreplay", Battle("BorderLevel", 2, 300));
        Write("20270101-100000-000-BorderLevel-2.vreplay", Battle("BorderLevel", 2, 500, won: false));
        Write("20270101-110000-000-BorderLevel-2-unfinished.vreplay", Battle("BorderLevel", 2, 900) with { Finished = false });
        Write("20270101-120000-000-HillShooter-3.vreplay", Battle("HillShooter", 3, 40));
        Write("20270101-130000-000-HillShooter-3.vreplay", Battle("HillShooter", 3, 9000) with { BuildId = "old-build" });
        // The right four-byte mark followed by version 2 is enough to be listed as another build's
        // replay, although the bytes after it are no valid content. Text without the mark is
        // listed as damaged.
        File.WriteAllBytes(Path.Combine(Replays, "20270101-140000-000-FortLevel-1.vreplay"), [.. "VLMR"u8, 2, 0, 1, 2, 3]);
        File.WriteAllText(Path.Combine(Replays, "20270101-150000-000-FortLevel-2.vreplay"), "half a replay");

        var rows = ReplayShelf.List(Replays, Build);

        // The slice at 9 drops the shared "20270101-" from each name. All summaries carry the same
        // 09:00 time, so the order cannot come from them. The old build's 9000 points do not
        // count, which leaves the 40-point battle as best of its level.
        Assert.Equal(
            [
                ("150000-000-FortLevel-2", ReplayEntry.Damaged, false),
                ("140000-000-FortLevel-1", ReplayEntry.OtherBuild, false),
                ("130000-000-HillShooter-3", ReplayEntry.OtherBuild, false),
                ("120000-000-HillShooter-3", null, true),
                // A cut-short battle is no day's best, however high its score; a lost one may be.
                ("110000-000-BorderLevel-2-unfinished", null, false),
                ("100000-000-BorderLevel-2", null, true),
                ("090000-000-BorderLevel-2", null, false),
            ],
            rows.Select(r => (Path.GetFileNameWithoutExtension(r.Path)[9..], r.Problem, r.Best)));
        // Row 5 is the lost 10:00 battle. Its length is the sum of its frames: 5 of 0.5 seconds
        // make 2.5.
        Assert.Equal((500, false, 2.5), (rows[5].Header!.Summary.Score, rows[5].Header!.Summary.Won, rows[5].Header!.Seconds));
    }

    [Fact]
    public void A_missing_folder_lists_nothing_and_says_where_battles_will_be()
    {
        var theatre = new ReplayTheatre(Path.Combine(_dir, "none"), Build, _dir, _log);

        theatre.Open();

        Assert.Empty(theatre.Rows);
        Assert.StartsWith("No battles recorded yet", theatre.Status, StringComparison.Ordinal);
    }

    [Fact]
    public void Enter_plays_the_chosen_row_a_row_of_another_build_says_so_and_Esc_closes()
    {
        Write("20270101-090000-000-BorderLevel-2.vreplay", Battle("BorderLevel", 2, 300));
        Write("20270101-100000-000-BorderLevel-3.vreplay", Battle("BorderLevel", 3, 300) with { BuildId = "old-build" });
        var theatre = new ReplayTheatre(Replays, Build, _dir, _log);
        theatre.Open();

        // Opening selects the newest row, here the 10:00 battle of the old build, so Enter returns
        // null and explains itself in Status.
        Assert.Null(theatre.Handle(Press(Key.Enter)));
        Assert.Equal("That replay is from another build: this build cannot play it.", theatre.Status);
        theatre.Handle(Press(Key.DownArrow));
        // The caller starts playback from the returned row; the theatre itself records the path in
        // Played and stays open until Escape.
        Assert.Equal(theatre.Rows[1], theatre.Handle(Press(Key.Enter)));
        Assert.Equal(theatre.Rows[1].Path, theatre.Played);

        theatre.Handle(Press(Key.Escape));
        Assert.False(theatre.IsOpen);
    }

    [Fact]
    public void A_click_on_a_row_plays_it_and_on_its_export_button_asks_where_to_write_it()
    {
        Write("20270101-090000-000-BorderLevel-2.vreplay", Battle("BorderLevel", 2, 300));
        Write("20270101-100000-000-HillShooter-4.vreplay", Battle("HillShooter", 4, 300));
        var theatre = new ReplayTheatre(Replays, Build, _dir, _log);
        theatre.Open();
        var layout = ReplayTheatreLayout.For(View);

        // Rows count from the newest, so row 1 is the 09:00 border battle and row 0 the hill
        // battle.
        Assert.Equal(theatre.Rows[1], theatre.Handle(Click(layout.Row(1).Center)));
        Assert.Null(theatre.Handle(Click(layout.ExportButton(0).Center)));

        // The stamp in the suggested name is 09:00, the summary's recording time, although the
        // source file's name says 10:00.
        Assert.Equal(Path.Combine(_dir, "velmorath-HillShooter-4-20270101-090000.vreplay"), theatre.ExportPath);
    }

    [Fact]
    public void An_export_writes_a_copy_where_the_player_typed_and_never_over_a_file_there()
    {
        Write("20270101-090000-000-BorderLevel-2.vreplay", Battle("BorderLevel", 2, 300));
        var theatre = new ReplayTheatre(Replays, Build, _dir, _log);
        theatre.Open();

        theatre.Handle(Press(Key.E));
        // Removes the 23 characters of the stamp and extension from the suggested path, one per
        // press, leaving "velmorath-BorderLevel-2-" for the typed text to continue.
        foreach (var _ in "20270101-090000.vreplay") theatre.Handle(Press(Key.Backspace));
        // The typed line break must not end up in the path; the export is confirmed by the Enter
        // key below. The slash names a folder that does not exist yet, so the export has to create
        // it.
        foreach (var c in "kept/mine.vreplay\n") theatre.Type(c);
        theatre.Handle(Press(Key.Enter));

        var copy = Path.Combine(_dir, "velmorath-BorderLevel-2-kept", "mine.vreplay");
        Assert.Equal($"Exported to {copy}", theatre.Status);
        Assert.Equal(File.ReadAllBytes(theatre.Rows[0].Path), File.ReadAllBytes(copy));
        Assert.Null(theatre.ExportPath);

        // The first of these two exports succeeds, since the earlier copy went to another path.
        // The second is offered the same suggested name again and meets the file just written.
        theatre.Handle(Press(Key.E));
        theatre.Handle(Press(Key.Enter));
        theatre.Handle(Press(Key.E));
        theatre.Handle(Press(Key.Enter));
        Assert.StartsWith("Not exported: ", theatre.Status, StringComparison.Ordinal);
        Assert.Contains("already exists", theatre.Status, StringComparison.Ordinal);
    }

    /// <summary>"~" stands for the home folder, a folder of the test's own.</summary>
    [Theory]
    [InlineData("/docs", null, false, "/docs")]
    [InlineData("relative", null, false, "~")]
    [InlineData(null, null, false, "~")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"$HOME/Papers\"", false, "~/Papers")]
    [InlineData(null, "# a comment\nXDG_DESKTOP_DIR=\"$HOME/Desk\"\nXDG_DOCUMENTS_DIR=\"/srv/docs\"", false, "/srv/docs")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"$HOME/Papers\"", true, "~/Papers")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"Papers\"", false, "~")]
    public void Exports_go_to_the_documents_folder_of_the_XDG_user_directories_else_home(string? documents, string? userDirs, bool configHomeSet, string expected)
    {
        // The settings file is written to one place only: the folder named by XDG_CONFIG_HOME when
        // that is set, otherwise .config under home. Looking in the wrong one would find nothing
        // and fall back to home.
        var config = Path.Combine(_dir, configHomeSet ? "config" : ".config");
        if (userDirs is not null)
        {
            Directory.CreateDirectory(config);
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        }
        var env = new Dictionary<string, string?> { ["XDG_DOCUMENTS_DIR"] = documents, ["XDG_CONFIG_HOME"] = configHomeSet ? config : null };

        // Relative paths, whether from the variable or the file, are passed over and give home;
        // "$HOME" in the file is replaced by the home folder.
        Assert.Equal(expected.Replace("~", _dir, StringComparison.Ordinal), DocumentsFolder.Default(env.GetValueOrDefault, _dir));
    }

    private void Write(string name, Replay replay)
    {
        Directory.CreateDirectory(Replays);
        using var file = File.Create(Path.Combine(Replays, name));
        ReplayFormat.Write(file, replay);
    }

    /// <summary>
    /// The frame count and length fix the 2.5 seconds expected of the list, and the fixed summary
    /// time fixes the stamp in export names; change them together.
    /// </summary>
    private static Replay Battle(string type, int level, int score, bool won = true) =>
        new(Build, 5, type, level, true, ClockReading.Start, false, [], [.. Enumerable.Repeat(new ReplayFrame(0.5f, [], false, Vec2.Zero, View, 0, 0), 5)],
            new ReplaySummary(new DateTimeOffset(2027, 1, 1, 9, 0, 0, TimeSpan.Zero), score, won));

    private static InputFrame Press(Key key)
    {
        var frame = new InputFrame { ScreenSize = View };
        frame.PressKey(key);
        return frame;
    }

    /// <summary>A press let go at a point of the view measured from the top, as the input has it (from the bottom).</summary>
    private static InputFrame Click(Vec2 fromTop)
    {
        var frame = new InputFrame { ScreenSize = View };
        // In the 720-high view a point 100 below the top goes in as Y 620. The Ended phase is what
        // makes it a click.
        frame.Touches.Add(new Touch(0, fromTop with { Y = View.Y - fromTop.Y }, TouchPhase.Ended));
        return frame;
    }
}
