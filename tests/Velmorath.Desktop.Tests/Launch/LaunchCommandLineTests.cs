/*
 * Pins down how LaunchCommandLine.Parse turns arguments into launch options, a usage error or
 * printed text. The tests call it through the Parse helper, which fixes the home folder and
 * captures both writers, and then look at the result and the text written. A good command line is
 * judged by its Options, a bad one by exit code 2 and a message that ends by pointing to the help.
 * Version and help also do not run the game, but exit with code 0.
 */
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Launch;

public class LaunchCommandLineTests
{
    /// <summary>
    /// The lookup passed to the parser answers null to whatever it is asked, and the home folder is
    /// a fixed path, so the expected default data folder is the same on every machine.
    /// </summary>
    private static (LaunchParse Result, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var result = LaunchCommandLine.Parse(args, _ => null, "/home/player", output, error);
        return (result, output.ToString(), error.ToString());
    }

    [Fact]
    public void No_options_open_the_start_up_scene_with_no_battle_chosen_in_the_default_data_folder()
    {
        var (result, _, err) = Parse();
        // The whole options value is compared, so a member not named here must hold its default
        // too. The folder is the home folder given by the helper plus .local/share/velmorath.
        Assert.Equal(new LaunchOptions("/home/player/.local/share/velmorath", "Startup", null, 0), result.Options);
        Assert.Equal("", err);
    }

    [Fact]
    public void A_replay_is_read_as_a_full_path()
    {
        var (result, _, err) = Parse("--replay", "/tmp/battles/../a.vreplay", "--screenshot", "/tmp/shot.png", "--after", "4");
        // The path is normalised as well as read: "battles" and the ".." after it cancel out,
        // which leaves /tmp/a.vreplay.
        Assert.Equal("/tmp/a.vreplay", result.Options?.Replay);
        Assert.Equal("", err);
    }

    /// <summary>
    /// The part before the colon is matched without regard to case. Border 1 is the one border
    /// number that opens the Tutorial scene, and endless takes no number, counts as level 1 and
    /// shares the FortLevel scene. The option is spelled "assassin" while the enum member and the
    /// scene are spelled "Assasin"; the scene text must match exactly.
    /// </summary>
    [Theory]
    [InlineData("border:1", InterLevelManager.LevelType.BorderLevel, 1, "Tutorial")]
    [InlineData("border:2", InterLevelManager.LevelType.BorderLevel, 2, "BorderLevel")]
    [InlineData("border:6", InterLevelManager.LevelType.BorderLevel, 6, "BorderLevel")]
    [InlineData("BORDER:4", InterLevelManager.LevelType.BorderLevel, 4, "BorderLevel")]
    [InlineData("hill:1", InterLevelManager.LevelType.HillShooter, 1, "HillLevel")]
    [InlineData("hill:6", InterLevelManager.LevelType.HillShooter, 6, "HillLevel")]
    [InlineData("fort:3", InterLevelManager.LevelType.FortLevel, 3, "FortLevel")]
    [InlineData("assassin:1", InterLevelManager.LevelType.AssasinLevel, 1, "AssasinLevel")]
    [InlineData("Assassin:6", InterLevelManager.LevelType.AssasinLevel, 6, "AssasinLevel")]
    [InlineData("endless", InterLevelManager.LevelType.UnlimitedLevel, 1, "FortLevel")]
    [InlineData("ENDLESS", InterLevelManager.LevelType.UnlimitedLevel, 1, "FortLevel")]
    public void A_level_chooses_the_battle_to_play_and_its_scene(string level, InterLevelManager.LevelType type, int number, string scene)
    {
        var (result, _, err) = Parse("--level", level);
        // The level fills in both the scene and the LevelChoice, and the bad command lines below
        // include one that gives --level together with --scene.
        Assert.Equal(new LaunchOptions("/home/player/.local/share/velmorath", scene, null, 0, new LevelChoice(type, number)), result.Options);
        Assert.Equal("", err);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The options --level, --replay and --speed have tests of their own: the first two are
        // refused beside --scene, and --speed needs --replay. Here --ads takes a value, so "off"
        // becomes false, while --stats and --autoplay stand alone.
        var (result, _, _) = Parse("--data-dir", "/tmp/v", "--scene", "Demo", "--screenshot", "/tmp/shot.png", "--after", "2.5", "--stats", "--ads", "off", "--autoplay");
        Assert.Equal(new LaunchOptions("/tmp/v", "Demo", "/tmp/shot.png", 2.5, Stats: true, Ads: false, Autoplay: true), result.Options);
    }

    /// <summary>
    /// The cases cover unknown options, missing or blank values, numbers out of range or badly
    /// written, and options that exclude or need each other. Limits are tested just outside:
    /// 86400.5 seconds, speeds 0.2 and 8.01, levels 0 and 7. A comma is not a decimal separator,
    /// and a level number takes no plus sign.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--after", "soon", "--screenshot", "a.png" }, "soon")]
    [InlineData(new[] { "--after", "2" }, "--after needs --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "-1" }, "--after must be a number of seconds from 0 to 86400")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "Infinity" }, "'Infinity' is not")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "NaN" }, "'NaN' is not")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "1e308" }, "'1e308' is not")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "1e9" }, "'1e9' is not")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "86400.5" }, "'86400.5' is not")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "1,5" }, "'1,5' is not")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a FILE")]
    [InlineData(new[] { "--screenshot", " " }, "--screenshot needs a FILE")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a DIR")]
    [InlineData(new[] { "--data-dir" }, "--data-dir")]
    [InlineData(new[] { "--level", "border:0" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "border:7" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "hill:0" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "fort:7" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "assasin:2" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "endless:1" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "hill" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "hill:+2" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "border:two" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "border:3", "--scene", "Demo" }, "cannot be used together")]
    [InlineData(new[] { "--ads", "no" }, "'no'")]
    [InlineData(new[] { "--replay", "" }, "--replay needs a FILE")]
    [InlineData(new[] { "--replay", "a.vreplay", "--level", "border:2" }, "--replay cannot be used with --scene or --level")]
    [InlineData(new[] { "--replay", "a.vreplay", "--scene", "Demo" }, "--replay cannot be used with --scene or --level")]
    [InlineData(new[] { "--replay", "a.vreplay", "--autoplay" }, "--replay cannot be used with --autoplay")]
    [InlineData(new[] { "--speed", "2" }, "--speed needs --replay FILE")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "0.2" }, "--speed must be a number from 0.25 to 8, such as 2 or 0.5; '0.2' is not.")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "8.01" }, "'8.01' is not")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "0" }, "'0' is not")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "-2" }, "--speed")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "fast" }, "'fast' is not")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "NaN" }, "'NaN' is not")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "2,5" }, "'2,5' is not")]
    [InlineData(new[] { "--replay", "a.vreplay", "--speed", "4x" }, "'4x' is not")]
    public void A_bad_command_line_exits_with_code_2_and_says_why(string[] args, string expected)
    {
        var (result, _, err) = Parse(args);
        Assert.False(result.ShouldRun);
        Assert.Equal(2, result.ExitCode);
        // The expected text is only a fragment, either the rejected value or the rule it broke, so
        // the rest of the message may be reworded freely.
        Assert.Contains(expected, err, StringComparison.Ordinal);
        // The pointer to the help must be the last thing written, after the reason.
        Assert.EndsWith(LaunchHelp.TryHelp + Environment.NewLine, err, StringComparison.Ordinal);
    }

    /// <summary>
    /// With no --speed the replay runs at 1. Both ends of the range, 0.25 and 8, are accepted, and
    /// the values are exact as floats, so plain equality holds.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1f)]
    [InlineData(new[] { "--speed", "0.25" }, 0.25f)]
    [InlineData(new[] { "--speed", "4" }, 4f)]
    [InlineData(new[] { "--speed", "8" }, 8f)]
    [InlineData(new[] { "--speed", "1.5" }, 1.5f)]
    public void A_replay_plays_at_the_speed_asked_for_or_its_own(string[] speed, float expected)
    {
        // The speed arguments are appended to --replay because --speed is refused without it. The
        // test never creates a.vreplay, so parsing must not need the file to exist.
        var (result, _, err) = Parse(["--replay", "a.vreplay", .. speed]);
        Assert.Equal(expected, result.Options!.Speed);
        Assert.Equal("", err);
    }

    /// <summary>
    /// Both ends are allowed: 0, and 86400, which is 24 × 60 × 60; the bad command lines show
    /// 86400.5 and -1 refused.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("2.5", 2.5)]
    [InlineData("86400", 86400)]
    public void After_takes_plain_seconds_up_to_a_day(string after, double seconds)
    {
        var (result, _, err) = Parse("--screenshot", "/tmp/shot.png", "--after", after);
        Assert.Equal(seconds, result.Options!.ScreenshotAfter);
        Assert.Equal("", err);
    }

    [Fact]
    public void Version_prints_the_version_and_does_not_run()
    {
        var (result, output, err) = Parse("--version");
        Assert.False(result.ShouldRun);
        Assert.Equal(0, result.ExitCode);
        // The pattern is anchored at the start only: the output must open with something like
        // "1.2", and more may follow.
        Assert.Matches(@"^\d+\.\d+", output);
        Assert.Equal("", err);
    }

    [Fact]
    public void Help_lists_the_options_and_does_not_run()
    {
        var (result, output, _) = Parse("--help");
        Assert.False(result.ShouldRun);
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--scene", "--replay", "--speed", "--screenshot", "--after", "--stats", "--autoplay" }) Assert.Contains(option, output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Names and codes come from the constants the program defines, so a renamed file or changed
    /// code must show up in the help as well. The exit-code pattern is multiline: for code 1 it
    /// wants a line that starts with two spaces, "1", two more spaces and then text. The list of
    /// codes is kept by hand, so a new exit code has to be added to it.
    /// </summary>
    [Fact]
    public void Help_gives_the_border_days_from_1_the_scenes_the_keys_the_files_and_every_exit_code()
    {
        var (_, output, _) = Parse("--help");

        Assert.Contains("border:N, hill:N, fort:N or assassin:N (N from 1 to 6; border:1 is the tutorial)", output, StringComparison.Ordinal);
        // Border levels start at 1 like the others, so no range in the help may start at 2.
        Assert.DoesNotContain("2 to 6", output, StringComparison.Ordinal);
        // The scene list must match the catalog in full and in its order, up to the closing full
        // stop.
        Assert.Contains($"Scene to start in: {string.Join(", ", SceneCatalog.Names)}.", output, StringComparison.Ordinal);
        foreach (var key in new[] { "1 2 3 4", "Space", "F, Ctrl", "Esc", "F11", "F3" }) Assert.Contains(key, output, StringComparison.Ordinal);
        foreach (var file in new[] { DataFiles.SettingsFileName, DataFiles.LogFileName, ReplayFolder.FolderName, DataFolderLock.FileName }) Assert.Contains(file, output, StringComparison.Ordinal);
        // Every code the program can exit with, each on a line of its own.
        foreach (var code in new[] { 0, 1, LaunchParse.UsageError, DisplayCheck.NoDisplayExitCode, DataFolderLock.HeldExitCode, StartupAssets.MissingExitCode, Screenshot.UnwrittenExitCode })
            Assert.Matches($"(?m)^  {code}  \\S", output);
    }

    [Fact]
    public void A_usage_error_points_to_the_help_by_the_program_s_own_name()
    {
        var (_, _, err) = Parse("--bogus");
        // Spelled out here rather than taken from LaunchHelp.TryHelp, so a wrong program name in
        // that constant fails this test.
        Assert.EndsWith("Try 'Velmorath --help'." + Environment.NewLine, err, StringComparison.Ordinal);
    }
}
