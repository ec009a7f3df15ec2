using System.ComponentModel;
using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The platform as the desktop program has it. A quit request and the frame rate are read by the window
/// each frame; addresses open in the desktop's browser, and only web addresses are opened at all. A store
/// page ("market://details?id=…", a phone's) opens the game's page of a desktop store instead.
/// </summary>
internal sealed class DesktopPlatform : IPlatform
{
    public const int DefaultFrameRate = 60;

    private const string StoreScheme = "market";
    private const string StorePage = "details";

    /// <summary>An opener that fails (no browser to hand the address to) says so within this time.</summary>
    private static readonly TimeSpan OpenerVerdict = TimeSpan.FromMilliseconds(400);

    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly string _desktopStorePage;

    /// <param name="start">Starts the opener and says whether it took the address; the program's is <see cref="StartOpener"/>.</param>
    /// <param name="desktopStorePage">The game's page in a desktop store, opened for a store page.</param>
    public DesktopPlatform(Log log, Func<ProcessStartInfo, bool> start, string desktopStorePage)
    {
        _log = log;
        _start = start;
        _desktopStorePage = desktopStorePage;
    }

    /// <summary>Frames per second; 0 follows the display (one update per presented frame).</summary>
    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Wanted full screen; the window follows it at the end of each frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The game asked to quit; the window closes at the end of this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The game asked for the list of replays; the window opens it and clears this.</summary>
    public bool ReplaysRequested { get; set; }

    public void ShowReplays() => ReplaysRequested = true;

    public bool OpenUrl(string address)
    {
        if (OpenerFor(WebAddress(address)) is not { } opener)
        {
            _log.Warning($"refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        try
        {
            if (_start(opener)) return true;
            _log.Error($"could not open '{address}': {opener.FileName} found nothing to open it with");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            _log.Error($"could not open '{address}' with {opener.FileName}: {ex.Message}");
        }
        return false;
    }

    /// <summary>
    /// Starts <paramref name="opener"/>: it took the address unless it ends at once with a failure (no browser). One
    /// still running hands the address on in its own time.
    /// </summary>
    public static bool StartOpener(ProcessStartInfo opener)
    {
        using var process = Process.Start(opener);
        return process is not null && (!process.WaitForExit(OpenerVerdict) || process.ExitCode == 0);
    }

    /// <summary>A store page's address as the desktop store's page; any other address as it is.</summary>
    private string WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == StoreScheme && uri.Host == StorePage && uri.AbsolutePath is "" or "/"
            ? _desktopStorePage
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
