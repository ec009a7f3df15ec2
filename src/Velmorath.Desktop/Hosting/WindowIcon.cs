using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Velmorath.Desktop;

/// <summary>
/// The game's own icon on the window (title bar, task bar, window switcher), drawn from its SVG once and
/// kept in the cache folder: MonoGame would otherwise show its own logo, and offers no way to set another.
/// </summary>
internal static class WindowIcon
{
    /// <summary>Icon pixels a side: sharp in a task bar, and the desktop scales it down for a title bar.</summary>
    public const int Size = 64;

    public const string FileName = "velmorath.svg";

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on the little-endian machines the game runs on.
    private const uint Rgba32 = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint CreateSurfaceCall(nint pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIconCall(nint window, nint surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceCall(nint surface);

    /// <summary>The icon's pixels, kept in <paramref name="cache"/> after they are first drawn.</summary>
    public static RasterImage Kept(string iconFolder, CacheFile cache)
    {
        var path = Path.Combine(iconFolder, FileName);
        var key = XxHash128.Hash([.. "window icon "u8, (byte)Size, .. File.ReadAllBytes(path)]);
        if (cache.TryRead(key, ReadPixels) is { } kept) return kept;
        var icon = Draw(iconFolder);
        cache.Write(key, writer => writer.Write(icon.Pixels));
        return icon;
    }

    /// <summary>The icon's pixels, RGBA with straight alpha as window systems take them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static RasterImage Draw(string iconFolder)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(iconFolder, FileName)) ?? throw new InvalidDataException($"the icon {FileName} could not be read");
        return SvgRasterizer.Rasterize(FileName, picture, Size, Size, SKAlphaType.Unpremul);
    }

    private static RasterImage ReadPixels(BinaryReader reader) =>
        reader.ReadBytes(Size * Size * 4) is { Length: Size * Size * 4 } pixels ? new RasterImage(FileName, Size, Size, pixels) : throw new EndOfStreamException();

    /// <summary>Sets the icon from <paramref name="iconFolder"/> on the SDL window <paramref name="window"/>; the reason when it cannot.</summary>
    public static string? TrySet(nint window, string iconFolder, CacheFile cache)
    {
        RasterImage icon;
        try
        {
            icon = Kept(iconFolder, cache);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return ex.Message;
        }
        if (!MonoGameSdl.TryOpen(out var sdl, out var whyNot)) return whyNot;
        var pixels = GCHandle.Alloc(icon.Pixels, GCHandleType.Pinned);
        try
        {
            // SDL copies the pixels into the window's icon, so the surface goes straight after.
            var surface = MonoGameSdl.Function<CreateSurfaceCall>(sdl, "SDL_CreateRGBSurfaceWithFormatFrom")(
                pixels.AddrOfPinnedObject(), icon.Width, icon.Height, 32, icon.Width * 4, Rgba32);
            if (surface == 0) return "SDL could not take the icon's pixels";
            MonoGameSdl.Function<SetIconCall>(sdl, "SDL_SetWindowIcon")(window, surface);
            MonoGameSdl.Function<FreeSurfaceCall>(sdl, "SDL_FreeSurface")(surface);
            return null;
        }
        finally
        {
            pixels.Free();
        }
    }
}
