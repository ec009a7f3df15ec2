namespace Velmorath.Desktop.Tests.Launch;

public class LaunchCommandLineTests
{
    private static (LaunchParse Result, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var result = LaunchCommandLine.Parse(args, _ => null, "/home/player", output, error);
        return (result, output.ToString(), error.ToString());
    }

    [Fact]
    public void No_options_play_the_first_border_battle_in_the_default_data_folder()
    {
        var (result, _, err) = Parse();
        Assert.Equal(new LaunchOptions("/home/player/.local/share/velmorath", "BorderLevel", null, 0, LevelChoice.Default), result.Options);
        Assert.Equal(2, LevelChoice.Default.Number);
        Assert.Equal("", err);
    }

    [Theory]
    [InlineData("border:2", 2)]
    [InlineData("border:6", 6)]
    [InlineData("BORDER:4", 4)]
    public void A_level_chooses_the_border_battle_to_play(string level, int number)
    {
        var (result, _, err) = Parse("--level", level);
        Assert.Equal(new LaunchOptions("/home/player/.local/share/velmorath", "BorderLevel", null, 0,
            new LevelChoice(Velmorath.Game.InterLevelManager.LevelType.BorderLevel, number)), result.Options);
        Assert.Equal("", err);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (result, _, _) = Parse("--data-dir", "/tmp/v", "--scene", "Demo", "--screenshot", "/tmp/shot.png", "--after", "2.5", "--stats");
        Assert.Equal(new LaunchOptions("/tmp/v", "Demo", "/tmp/shot.png", 2.5, Stats: true), result.Options);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--after", "soon", "--screenshot", "a.png" }, "soon")]
    [InlineData(new[] { "--after", "2" }, "--after needs --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "-1" }, "--after must be zero or more")]
    [InlineData(new[] { "--data-dir" }, "--data-dir")]
    [InlineData(new[] { "--level", "border:1" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "border:7" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "hill:2" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "border:two" }, "--level must be border:N")]
    [InlineData(new[] { "--level", "border:3", "--scene", "Demo" }, "cannot be used together")]
    public void A_bad_command_line_exits_with_code_2_and_says_why(string[] args, string expected)
    {
        var (result, _, err) = Parse(args);
        Assert.False(result.ShouldRun);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(expected, err, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_the_options_and_does_not_run()
    {
        var (result, output, _) = Parse("--help");
        Assert.False(result.ShouldRun);
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--scene", "--screenshot", "--after", "--stats" }) Assert.Contains(option, output, StringComparison.Ordinal);
    }
}
