/*
 * Checks where the game's data goes when no folder is given: below XDG_DATA_HOME if that is an
 * absolute path, otherwise below the home folder. The environment is passed in as a function, so
 * the real one plays no part.
 */
namespace Velmorath.Desktop.Tests.Launch;

public class DataFolderTests
{
    /// <summary>
    /// Unset, empty and relative values are treated alike and fall back to .local/share in the home
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/velmorath")]
    [InlineData(null, "/home/p/.local/share/velmorath")]
    [InlineData("", "/home/p/.local/share/velmorath")]
    [InlineData("relative/dir", "/home/p/.local/share/velmorath")]
    public void The_default_follows_XDG_DATA_HOME_when_it_is_an_absolute_path(string? xdgDataHome, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome };
        Assert.Equal(expected, DataFolder.Default(name => env.GetValueOrDefault(name), "/home/p"));
    }

    [Fact]
    public void The_command_line_default_uses_the_environment_it_is_given()
    {
        var result = LaunchCommandLine.Parse([], name => name == "XDG_DATA_HOME" ? "/x" : null, "/home/p", TextWriter.Null, TextWriter.Null);
        Assert.Equal("/x/velmorath", result.Options!.DataDir);
    }
}
