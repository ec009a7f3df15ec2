/*
 * Checks which addresses DesktopPlatform hands to the desktop's opener and how it treats the rest.
 * The platform is given a function that only records the start request, so no browser opens during
 * the tests. They then look at the recorded requests and at the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Services;

public class DesktopPlatformTests
{
    private readonly Log _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    private const string StoreWebPage = "https://store.example/apps/details";

    private DesktopPlatform Platform() => new(_log, _started.Add, StoreWebPage);

    /// <summary>
    /// Among these are other schemes, an address with no scheme, one with an option in front, an
    /// empty one, and market addresses that are not a plain details page.
    /// </summary>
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
        Platform().OpenUrl(address);
        Assert.Empty(_started);
        Assert.True(_log.Contains("refused to open", LogLevel.Warning));
    }

    /// <summary>
    /// The address arrives in normal form: scheme and host in lower case, spaces as %20. A market
    /// details address keeps its query but moves to the store's web page.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/velmorath?from=game", "https://example.com/velmorath?from=game")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("market://details?id=com.velmorath.frontier", "https://store.example/apps/details?id=com.velmorath.frontier")]
    [InlineData("market://details?id=a b&x=;rm", "https://store.example/apps/details?id=a%20b&x=;rm")]
    public void A_web_address_is_the_single_argument_of_the_desktop_opener(string address, string argument)
    {
        Platform().OpenUrl(address);
        var opener = Assert.Single(_started);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", opener.FileName);
        // With no shell in between and the address as one entry of ArgumentList, characters such
        // as ; stay part of the address. Arguments must stay empty, as a process cannot be started
        // with both filled.
        Assert.False(opener.UseShellExecute);
        Assert.Equal("", opener.Arguments);
        Assert.Equal([argument], opener.ArgumentList);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_play_goes_on()
    {
        // Process.Start throws this exception when the program is not found. OpenUrl must turn it
        // into a log line, since an exception passing through would fail the test.
        var platform = new DesktopPlatform(_log, _ => throw new Win32Exception(2, "No such file or directory"), StoreWebPage);
        platform.OpenUrl("https://example.com");
        Assert.True(_log.Contains("could not open 'https://example.com'", LogLevel.Error));
    }
}
