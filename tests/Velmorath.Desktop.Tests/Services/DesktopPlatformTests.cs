using System.ComponentModel;
using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Services;

public class DesktopPlatformTests
{
    private readonly Log _log = new();
    /// <summary>
    /// xUnit creates a new instance for each case, so the list starts empty and holds just that
    /// case's launches.
    /// </summary>
    private readonly List<ProcessStartInfo> _started = new();

    private const string DesktopStorePage = "https://desktop-store.example/velmorath";

    /// <summary>A platform whose opener takes every address, or, when <paramref name="opens"/> is false, finds no browser.</summary>
    private DesktopPlatform Platform(bool opens = true) => new(_log, opener =>
    {
        _started.Add(opener);
        return opens;
    }, DesktopStorePage);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("-h https://example.com")]
    [InlineData("")]
    [InlineData("market://search?q=velmorath")]
    [InlineData("market://details/other?id=com.velmorath")]
    public void Anything_but_a_web_address_or_a_store_page_is_refused_and_logged(string address)
    {
        Assert.False(Platform().OpenUrl(address));
        // The refusal has to come before the opener is called, not from the opener's answer.
        Assert.Empty(_started);
        Assert.True(_log.Contains("refused to open", LogLevel.Warning));
    }

    [Theory]
    [InlineData("https://example.com/velmorath?from=game", "https://example.com/velmorath?from=game")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    // A phone's store page opens the game's page of the desktop store, whatever it asks for.
    [InlineData("market://details?id=com.velmorath.frontier", DesktopStorePage)]
    [InlineData("market://details?id=a b&x=;rm", DesktopStorePage)]
    public void A_web_address_is_the_single_argument_of_the_desktop_opener(string address, string argument)
    {
        // The address passed on is the normalised one: scheme and host in lower case, a slash for
        // an empty path, spaces as %20. A semicolon stays as it is.
        Assert.True(Platform().OpenUrl(address));
        var opener = Assert.Single(_started);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", opener.FileName);
        // With no shell and the address as one ArgumentList entry, characters such as ";" are not
        // interpreted as commands. Arguments must stay empty, because Process.Start refuses a
        // start info that fills both.
        Assert.False(opener.UseShellExecute);
        Assert.Equal("", opener.Arguments);
        Assert.Equal([argument], opener.ArgumentList);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_play_goes_on()
    {
        // Win32Exception is what Process.Start throws when the program does not exist.
        var platform = new DesktopPlatform(_log, _ => throw new Win32Exception(2, "No such file or directory"), DesktopStorePage);
        Assert.False(platform.OpenUrl("https://example.com"));
        Assert.True(_log.Contains("could not open 'https://example.com'", LogLevel.Error));
    }

    [Fact]
    public void An_opener_that_finds_no_browser_is_logged_and_the_game_is_told()
    {
        Assert.False(Platform(opens: false).OpenUrl("https://example.com"));
        Assert.True(_log.Contains("could not open 'https://example.com'", LogLevel.Error));
    }

    [Theory]
    // what the opener does, whether the address was taken
    [InlineData("exit 0", true)]
    [InlineData("exit 3", false)]
    [InlineData("sleep 1", true)]
    public void The_program_s_opener_took_the_address_unless_it_fails_at_once(string opener, bool taken)
    {
        // Windows has no /bin/sh, so there the case passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(opener);

        // A non-zero exit soon after the start means the address was not taken; a clean exit or an
        // opener still running counts as success.
        Assert.Equal(taken, DesktopPlatform.StartOpener(start));
    }
}
