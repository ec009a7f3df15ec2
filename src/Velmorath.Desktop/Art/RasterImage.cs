namespace Velmorath.Desktop;

/// <summary>A rasterised picture: RGBA bytes, rows from the top; a sprite's alpha is premultiplied.</summary>
internal sealed record RasterImage(string Key, int Width, int Height, byte[] Pixels);
