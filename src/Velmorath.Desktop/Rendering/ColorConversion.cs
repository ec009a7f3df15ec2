using XnaColor = Microsoft.Xna.Framework.Color;

namespace Velmorath.Desktop;

/// <summary>The engine's straight-alpha colours as the premultiplied colours SpriteBatch blends with.</summary>
internal static class ColorConversion
{
    public static XnaColor Premultiplied(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Engine.Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
