namespace Velmorath.Engine;

/// <summary>
/// How a sprite lies on screen under an orthographic camera looking along +z: its world right and up axes
/// seen on x/y, as a turn in the picture and a scale along each of the sprite's own axes, the way the
/// program draws it. <see cref="Rotation"/> is in radians, counter-clockwise with y up; a negative
/// <see cref="ScaleX"/> is a mirror. The up axis is kept exactly; what a sprite turned about two axes at once
/// would show as a slant is left out, as a sprite batch cannot draw it.
/// </summary>
public readonly record struct SpriteAffine(float Rotation, float ScaleX, float ScaleY)
{
    /// <summary>How <paramref name="renderer"/>'s sprite is drawn.</summary>
    public static SpriteAffine Of(SpriteRenderer renderer) => Of(renderer.Transform, renderer.FlipX, renderer.FlipY);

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
