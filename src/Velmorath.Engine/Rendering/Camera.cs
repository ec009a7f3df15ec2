namespace Velmorath.Engine;

/// <summary>
/// An orthographic camera looking along +z from its object's position. Screen coordinates are
/// pixels of the game's canvas (the letterboxed view), y up from the bottom-left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.5f, 0.7f, 0.9f);

    /// <summary>The screen the camera draws to, in pixels; the host keeps it in step with the view.</summary>
    public Vec2 ScreenSize => Object.Runtime?.Input.ScreenSize ?? new Vec2(1280, 720);

    public float Aspect => ScreenSize.Y <= 0 ? 16f / 9f : ScreenSize.X / ScreenSize.Y;

    /// <summary>Screen pixels (x, y) and, in z, the depth in front of the camera.</summary>
    public Vec3 WorldToScreen(Vec3 world)
    {
        var c = Transform.Position;
        var size = ScreenSize;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var x = (world.X - c.X + halfW) / (2f * halfW) * size.X;
        var y = (world.Y - c.Y + halfH) / (2f * halfH) * size.Y;
        return new Vec3(x, y, world.Z - c.Z);
    }

    /// <summary>The world point under screen pixel (x, y), at depth z in front of the camera.</summary>
    public Vec3 ScreenToWorld(Vec3 screen)
    {
        var c = Transform.Position;
        var size = ScreenSize;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var x = c.X - halfW + screen.X / Math.Max(size.X, 1f) * 2f * halfW;
        var y = c.Y - halfH + screen.Y / Math.Max(size.Y, 1f) * 2f * halfH;
        return new Vec3(x, y, c.Z + screen.Z);
    }

    internal static Camera? FindMain(Runtime runtime)
    {
        var tagged = runtime.ActiveScene.FindWithTag("MainCamera");
        return tagged?.Get<Camera>() ?? runtime.ActiveScene.FindFirst<Camera>();
    }
}
