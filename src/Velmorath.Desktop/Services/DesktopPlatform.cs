using System.ComponentModel;
using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The platform as the desktop program has it. A quit request and the frame rate are read by the window
/// each frame; addresses open in the desktop's browser, and only web addresses are opened at all. A store
/// page ("market://details?id=…") opens as the store's web page.
/// </summary>
internal sealed class DesktopPlatform : IPlatform
{
    public const int DefaultFrameRate = 60;

    private const string StoreScheme = "market";
    private const string StorePage = "details";

    private readonly Log _log;
    private readonly Action<ProcessStartInfo> _start;
    private readonly string _storeWebPage;

    /// <param name="start">Starts the opener; the program's is <see cref="Process.Start(ProcessStartInfo)"/>.</param>
    /// <param name="storeWebPage">The web page of the store's app pages; a store page's query goes after it.</param>
    public DesktopPlatform(Log log, Action<ProcessStartInfo> start, string storeWebPage)
    {
        _log = log;
        _start = start;
        _storeWebPage = storeWebPage;
    }

    /// <summary>Frames per second; 0 follows the display (one update per presented frame).</summary>
    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Wanted full screen; the window follows it at the end of each frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The game asked to quit; the window closes at the end of this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string address)
    {
        if (OpenerFor(WebAddress(address)) is not { } opener)
        {
            _log.Warning($"refused to open '{address}': only http and https addresses are opened");
            return;
        }
        try
        {
            _start(opener);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            _log.Error($"could not open '{address}' with {opener.FileName}: {ex.Message}");
        }
    }

    /// <summary>A store page's address as the store's web page; any other address as it is.</summary>
    private string WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == StoreScheme && uri.Host == StorePage && uri.AbsolutePath is "" or "/"
            ? _storeWebPage + uri.Query
            : address;

    /// <summary>
    /// How to open <paramref name="address"/> in the desktop's browser, or null when it is no absolute http or
    /// https address. The address is one argument of the opener, never part of a command line a shell reads.
    /// </summary>
    public static ProcessStartInfo? OpenerFor(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return null;
        var opener = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        opener.ArgumentList.Add(uri.AbsoluteUri);
        return opener;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
