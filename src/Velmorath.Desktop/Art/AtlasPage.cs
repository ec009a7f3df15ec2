namespace Velmorath.Desktop;

/// <summary>One page of packed sprites: premultiplied RGBA bytes, rows from the top, until it is uploaded.</summary>
internal sealed record AtlasPage(int Width, int Height, byte[] Pixels);
