using System.Runtime.InteropServices;

namespace Velmorath.Desktop;

/// <summary>
/// Hands on the left mouse button's presses and releases as SDL queues them. MonoGame only offers the
/// button's state once a frame, so a click between two frames would be lost; an event watch on the SDL
/// library MonoGame runs on sees every one. SDL calls the watch on the thread that pumps its events,
/// which is the game's own, inside MonoGame's event loop.
/// </summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    /// <summary>Presses SDL makes from a finger: the finger itself is already a touch.</summary>
    private const uint TouchMouseId = uint.MaxValue;

    // Offsets in SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y.
    private const int WhichOffset = 12;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly Action<bool, int, int> _record;
    private readonly EventFilter _filter;
    private readonly nint _filterPointer;
    private readonly WatchCall _deleteWatch;
    private bool _disposed;

    private SdlMouseButtons(nint sdl, Action<bool, int, int> record)
    {
        _record = record;
        // The delegate lives as long as this object, which SDL calls until Dispose.
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _deleteWatch = MonoGameSdl.Function<WatchCall>(sdl, "SDL_DelEventWatch");
        MonoGameSdl.Function<WatchCall>(sdl, "SDL_AddEventWatch")(_filterPointer, 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(nint userdata, nint sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(nint filter, nint userdata);

    /// <summary>
    /// Starts watching, once MonoGame has brought SDL up, and calls <paramref name="record"/> (pressed,
    /// window x, window y) for each press and release of the left button; null, with the reason, when
    /// the SDL that MonoGame runs on cannot be reached.
    /// </summary>
    public static SdlMouseButtons? TryWatch(Action<bool, int, int> record, out string? whyNot)
    {
        if (!MonoGameSdl.TryOpen(out var sdl, out whyNot)) return null;
        return new SdlMouseButtons(sdl, record);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _deleteWatch(_filterPointer, 0);
    }

    private int OnEvent(nint userdata, nint sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
        if ((uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId || Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton) return 1;
        _record(type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        // A watch's answer is ignored; every event goes on to MonoGame's loop as before.
        return 1;
    }
}
