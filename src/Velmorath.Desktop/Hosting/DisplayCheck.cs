using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Velmorath.Desktop;

/// <summary>
/// Whether the window MonoGame made is on a screen. On Linux, when neither an X11 nor a Wayland display
/// can be opened (none set, or one that does not answer), SDL quietly falls back to its "offscreen" or
/// "dummy" video driver: the game then runs with a window nobody can see and never ends. So the check
/// asks SDL which driver it chose, once the game (and so SDL's video) is up.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>The process exit code when there is no display to show the window on.</summary>
    public const int NoDisplayExitCode = 3;

    private static readonly ImmutableArray<string> WindowlessDrivers = ["offscreen", "dummy"];

    /// <summary>Why the window cannot be seen, or null when it can; always null on macOS and Windows, whose own video driver is always there.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var driver = Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());
        if (driver is null || !WindowlessDrivers.Contains(driver, StringComparer.Ordinal)) return null;
        // A window-less driver chosen on purpose (SDL_VIDEODRIVER) is what the user asked for.
        if (string.Equals(environment("SDL_VIDEODRIVER"), driver, StringComparison.OrdinalIgnoreCase)) return null;
        var display = environment("DISPLAY") is { Length: > 0 } d ? $"DISPLAY={d} cannot be opened" : "DISPLAY is not set";
        var wayland = environment("WAYLAND_DISPLAY") is { Length: > 0 } w ? $"WAYLAND_DISPLAY={w} cannot be opened" : "WAYLAND_DISPLAY is not set";
        return $"there is no display to open the window on ({display}, {wayland}). Run the game in a desktop session, or under a virtual screen such as xvfb-run.";
    }

    // MonoGame has already loaded this library for its window; the name resolves to that copy.
    [DllImport("libSDL2-2.0.so.0")]
    private static extern IntPtr SDL_GetCurrentVideoDriver();
}
