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
    public Vec2 ScreenSize => Object.Runtime?.Input.ScreenSize ?? Canvas.DefaultReferenceResolution;

    public float Aspect => ScreenSize.Y <= 0 ? 16f / 9f : ScreenSize.X / ScreenSize.Y;

    /// <summary>The part of the world plane the camera shows: 2 × orthographic size high, that times the screen's width-to-height ratio wide, centred on the camera.</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var c = Transform.Position;
            var halfH = OrthographicSize;
            var halfW = halfH * Aspect;
            return new Rect(c.X - halfW, c.Y - halfH, 2f * halfW, 2f * halfH);
        }
    }

    /// <summary>Screen pixels (x, y) and, in z, the depth in front of the camera.</summary>
    public Vec3 WorldToScreen(Vec3 world)
    {
        var view = VisibleWorldRect;
        var size = ScreenSize;
        var x = (world.X - view.X) / view.Width * size.X;
        var y = (world.Y - view.Y) / view.Height * size.Y;
        return new Vec3(x, y, world.Z - Transform.Position.Z);
    }

    /// <summary>The world point under screen pixel (x, y), at depth z in front of the camera.</summary>
    public Vec3 ScreenToWorld(Vec3 screen)
    {
        var view = VisibleWorldRect;
        var size = ScreenSize;
        var x = view.X + screen.X / Math.Max(size.X, 1f) * view.Width;
        var y = view.Y + screen.Y / Math.Max(size.Y, 1f) * view.Height;
        return new Vec3(x, y, Transform.Position.Z + screen.Z);
    }

    internal static Camera? FindMain(Runtime runtime) => runtime.Cameras.Main;

    protected internal override void OnEnableHook() => Runtime.Cameras.Add(this);

    protected internal override void OnDisableHook() => Runtime.Cameras.Remove(this);
}
