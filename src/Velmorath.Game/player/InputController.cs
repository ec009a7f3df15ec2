using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// Turns the first touch into an aim point and a fire flag, at most once every <see cref="fireRate"/>
/// seconds. The battle root attaches it to its own object.
/// </summary>
public sealed class InputController : Behaviour
{
    /// <summary>The world point hit by the last aim ray (not a screen position); kept between samples.</summary>
    public Vec3 ScreenTouchPosition;

    /// <summary>True only on a frame whose sample was touched and not blocked.</summary>
    public bool Fire1;

    public string? tagName;

    public float fireRate = 0.05f;

    internal float fireTime;

    /// <summary>Casts the aim ray at screen point (<paramref name="x"/>, <paramref name="y"/>) and returns the world point it hit.</summary>
    public Vec3 calculateScreenPosition(float x, float y) => default;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
