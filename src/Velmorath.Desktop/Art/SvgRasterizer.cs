using SkiaSharp;

namespace Velmorath.Desktop;

/// <summary>Pixel sizes for sprites at the window's density, and drawing a parsed SVG picture into pixels.</summary>
internal static class SvgRasterizer
{
    /// <summary>
    /// No sprite side exceeds this, so a backdrop wider than the view costs no more pixels than the smallest page
    /// holds (with its padding); larger sprites are drawn scaled up.
    /// </summary>
    public const int MaxTextureSize = 2048 - 2 * ArtAtlas.Padding;

    /// <summary>Pixels per world unit where the camera shows 2 × orthographic size units over the view's height.</summary>
    public static float PixelsPerUnit(float orthographicSize, int viewHeight) => viewHeight / (2f * orthographicSize);

    /// <summary>The texture size for a sprite of <paramref name="worldSize"/>: at least 1 pixel, at most the cap on its longer side, proportions kept.</summary>
    public static (int Width, int Height) PixelSize(Vec2 worldSize, float pixelsPerUnit, int maxSize = MaxTextureSize)
    {
        var w = worldSize.X * pixelsPerUnit;
        var h = worldSize.Y * pixelsPerUnit;
        var shrink = Math.Min(1f, maxSize / Math.Max(w, h));
        return (Math.Clamp((int)MathF.Ceiling(w * shrink), 1, maxSize), Math.Clamp((int)MathF.Ceiling(h * shrink), 1, maxSize));
    }

    /// <summary>Draws <paramref name="picture"/> stretched to exactly <paramref name="width"/> × <paramref name="height"/> pixels, alpha premultiplied unless asked otherwise.</summary>
    public static RasterImage Rasterize(string key, SKPicture picture, int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return new RasterImage(key, width, height, bitmap.GetPixelSpan().ToArray());
    }
}
