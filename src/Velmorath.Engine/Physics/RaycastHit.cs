namespace Velmorath.Engine;

/// <summary>Where a ray met a collider. Only meaningful when the cast that filled it returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vec3 point, Collider collider, float distance, Vec3 normal)
    {
        Point = point;
        Collider = collider;
        Distance = distance;
        Normal = normal;
    }

    public Vec3 Point { get; }

    public Collider Collider { get; }

    /// <summary>From the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>The outward normal of the face the ray entered through.</summary>
    public Vec3 Normal { get; }
}
