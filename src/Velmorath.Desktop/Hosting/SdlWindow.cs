using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Velmorath.Desktop;

/// <summary>What MonoGame does not tell of its SDL window: whether it is minimised, which display it is on, the displays, its minimum size.</summary>
internal sealed class SdlWindow
{
    private const uint MinimizedFlag = 0x40;

    private readonly nint _window;
    private readonly GetFlagsCall _getFlags;
    private readonly GetDisplayIndexCall _getDisplayIndex;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetFlagsCall(nint window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayIndexCall(nint window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CountCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetBoundsCall(int display, out SdlRect bounds);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetSizeCall(nint window, int width, int height);

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    private SdlWindow(nint sdl, nint window)
    {
        _window = window;
        _getFlags = MonoGameSdl.Function<GetFlagsCall>(sdl, "SDL_GetWindowFlags");
        _getDisplayIndex = MonoGameSdl.Function<GetDisplayIndexCall>(sdl, "SDL_GetWindowDisplayIndex");
        Displays = ReadDisplays(sdl);
        MonoGameSdl.Function<SetSizeCall>(sdl, "SDL_SetWindowMinimumSize")(window, WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
    }

    /// <summary>The desktop's displays' bounds, by SDL's index, as they were when the window was made.</summary>
    public IReadOnlyList<Rectangle> Displays { get; }

    public bool IsMinimized => (_getFlags(_window) & MinimizedFlag) != 0;

    /// <summary>The display holding the window's centre.</summary>
    public int Display => Math.Max(0, _getDisplayIndex(_window));

    /// <summary>The SDL window <paramref name="window"/>, no smaller than the HUD needs; null, with the reason, when SDL cannot be reached.</summary>
    public static SdlWindow? TryOpen(nint window, out string? whyNot) =>
        MonoGameSdl.TryOpen(out var sdl, out whyNot) ? new SdlWindow(sdl, window) : null;

    private static Rectangle[] ReadDisplays(nint sdl)
    {
        var getBounds = MonoGameSdl.Function<GetBoundsCall>(sdl, "SDL_GetDisplayBounds");
        var count = MonoGameSdl.Function<CountCall>(sdl, "SDL_GetNumVideoDisplays")();
        var displays = new List<Rectangle>();
        for (var i = 0; i < count; i++)
        {
            if (getBounds(i, out var r) != 0) break;
            displays.Add(new Rectangle(r.X, r.Y, r.W, r.H));
        }
        return [.. displays];
    }
}
