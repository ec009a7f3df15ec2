namespace Velmorath.Engine;

/// <summary>A world-aligned box. Its faces are open: boxes that only touch do not overlap.</summary>
public readonly struct Bounds
{
    public Bounds(Vec3 center, Vec3 size)
    {
        Center = center;
        Extents = Vec3.Abs(size) * 0.5f;
    }

    public Vec3 Center { get; }

    /// <summary>Half the size on each axis.</summary>
    public Vec3 Extents { get; }

    public Vec3 Size => Extents * 2f;

    public Vec3 Min => Center - Extents;

    public Vec3 Max => Center + Extents;

    public bool Intersects(Bounds other)
    {
        var gap = Vec3.Abs(Center - other.Center);
        var reach = Extents + other.Extents;
        return gap.X < reach.X && gap.Y < reach.Y && gap.Z < reach.Z;
    }

    public bool Contains(Vec3 point)
    {
        var gap = Vec3.Abs(point - Center);
        return gap.X < Extents.X && gap.Y < Extents.Y && gap.Z < Extents.Z;
    }

    public override string ToString() => $"Bounds(center {Center}, size {Size})";

    /// <summary>
    /// The stretch of the line origin + t·direction that lies inside the open box (min, max): t in (enter, exit).
    /// <paramref name="axis"/> is the axis whose faces the line enters through (-1 when it starts inside on every axis).
    /// </summary>
    internal static bool Slab(Vec3 origin, Vec3 direction, Vec3 min, Vec3 max, out float enter, out float exit, out int axis)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        axis = -1;
        return Clip(origin.X, direction.X, min.X, max.X, 0, ref enter, ref exit, ref axis)
            && Clip(origin.Y, direction.Y, min.Y, max.Y, 1, ref enter, ref exit, ref axis)
            && Clip(origin.Z, direction.Z, min.Z, max.Z, 2, ref enter, ref exit, ref axis);
    }

    private static bool Clip(float origin, float direction, float min, float max, int index, ref float enter, ref float exit, ref int axis)
    {
        if (direction == 0f) return origin > min && origin < max;
        var near = (min - origin) / direction;
        var far = (max - origin) / direction;
        if (near > far) (near, far) = (far, near);
        if (near > enter)
        {
            enter = near;
            axis = index;
        }
        if (far < exit) exit = far;
        return enter < exit;
    }
}
