using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Velmorath.Desktop;

/// <summary>Writes what the window shows (the back buffer, before it is presented) as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>The process exit code when the screenshot asked for cannot be written.</summary>
    public const int UnwrittenExitCode = 6;

    public static void Save(GraphicsDevice device, string path)
    {
        var pp = device.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        device.GetBackBufferData(pixels);
        // Opaque makes the PNG ignore whatever alpha blending left in the buffer.
        var info = new SKImageInfo(pp.BackBufferWidth, pp.BackBufferHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        // Both sides hold four bytes per pixel in R, G, B, A order, so 1280x720 copies 3,686,400
        // bytes.
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // A bare file name has an empty directory part, which CreateDirectory would reject.
        if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
