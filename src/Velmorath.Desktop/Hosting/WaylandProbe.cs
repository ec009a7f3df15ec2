using System.Runtime.InteropServices;

namespace Velmorath.Desktop;

/// <summary>
/// SDL tries Wayland among its video drivers, and the Wayland library, asked for a display it cannot look for,
/// prints "error: XDG_RUNTIME_DIR is invalid or not set" to the terminal before SDL goes on to the next driver.
/// Without that folder (and no socket path of its own in WAYLAND_DISPLAY) Wayland cannot be reached at all, so
/// SDL is told, before it starts, to try the others only: the line said nothing about the game's display.
/// </summary>
internal static class WaylandProbe
{
    /// <summary>SDL's drivers after Wayland, in its own order: X11, then the window-less ones that the display check reports.</summary>
    public const string OtherDrivers = "x11,offscreen,dummy";

    /// <summary>The SDL_VIDEODRIVER to start SDL with, or null to leave SDL's choice alone.</summary>
    public static string? DriversFor(Func<string, string?> environment, Func<string, bool> folderExists)
    {
        // A driver chosen by the user is theirs to choose.
        if (environment("SDL_VIDEODRIVER") is { Length: > 0 }) return null;
        if (environment("WAYLAND_DISPLAY") is { } socket && Path.IsPathRooted(socket)) return null;
        var runtimeDir = environment("XDG_RUNTIME_DIR");
        return runtimeDir is { Length: > 0 } && Path.IsPathRooted(runtimeDir) && folderExists(runtimeDir) ? null : OtherDrivers;
    }

    /// <summary>On Linux, before SDL starts: in the process's own environment, where SDL reads it.</summary>
    public static void Skip()
    {
        if (!OperatingSystem.IsLinux() || DriversFor(Environment.GetEnvironmentVariable, Directory.Exists) is not { } drivers) return;
        // Were it refused, SDL would only try Wayland first, as it does without the probe.
        _ = setenv("SDL_VIDEODRIVER", drivers, 0);
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
