namespace Velmorath.Desktop;

/// <summary>A rasterised sprite: RGBA bytes with premultiplied alpha, rows from the top.</summary>
internal sealed record RasterImage(string Key, int Width, int Height, byte[] Pixels);
