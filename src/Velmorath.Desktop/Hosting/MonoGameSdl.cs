using System.Runtime.InteropServices;

namespace Velmorath.Desktop;

/// <summary>The SDL library MonoGame's window runs on, for the few calls MonoGame does not offer.</summary>
internal static class MonoGameSdl
{
    private const uint InitVideo = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WasInitCall(uint flags);

    /// <summary>The loaded SDL with its video up, or false with the reason (then nothing of SDL may be called).</summary>
    public static bool TryOpen(out nint sdl, out string? whyNot)
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        // Resolved as MonoGame's own assembly resolves it, so this is the library already loaded.
        if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.SafeDirectories, out sdl))
        {
            whyNot = $"{name} could not be loaded";
            return false;
        }
        if (!NativeLibrary.TryGetExport(sdl, "SDL_WasInit", out var wasInit) || Marshal.GetDelegateForFunctionPointer<WasInitCall>(wasInit)(InitVideo) == 0)
        {
            // Another copy of SDL than MonoGame's: what is done there never reaches the window.
            whyNot = $"the {name} found is not the one the window runs on";
            return false;
        }
        whyNot = null;
        return true;
    }

    public static T Function<T>(nint sdl, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(sdl, name));
}
