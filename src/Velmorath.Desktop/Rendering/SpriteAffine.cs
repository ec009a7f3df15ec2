using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// How a sprite lies on screen under an orthographic camera looking along +z: its world right and up
/// axes seen on x/y, as the rotation and scale SpriteBatch takes. <see cref="Rotation"/> is in radians,
/// counter-clockwise with y up; a negative <see cref="ScaleX"/> is a mirror. The up axis is kept exactly;
/// what a sprite turned about two axes at once would show as a slant is left out, as SpriteBatch cannot draw it.
/// </summary>
internal readonly record struct SpriteAffine(float Rotation, float ScaleX, float ScaleY)
{
    /// <summary>The sprite of this transform, mirrored in its own x or y first when flipped.</summary>
    public static SpriteAffine Of(Transform transform, bool flipX, bool flipY)
    {
        var scale = transform.LossyScale;
        var right = transform.Right * (flipX ? -scale.X : scale.X);
        var up = transform.Up * (flipY ? -scale.Y : scale.Y);
        return Of(new Vec2(right.X, right.Y), new Vec2(up.X, up.Y));
    }

    /// <summary>The sprite whose local x and y axes fall on <paramref name="right"/> and <paramref name="up"/> on screen.</summary>
    public static SpriteAffine Of(Vec2 right, Vec2 up)
    {
        var height = up.Length();
        // Seen edge-on, the sprite covers nothing.
        if (height < 1e-6f) return default;
        var cross = right.X * up.Y - right.Y * up.X;
        return new SpriteAffine(MathF.Atan2(-up.X, up.Y), cross / height, height);
    }
}
