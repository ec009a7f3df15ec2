namespace Velmorath.Engine;

/// <summary>
/// A box around the object. The world box stays world-aligned: it is the box of the object's scaled box,
/// centred on the transformed <see cref="Center"/>; the object's rotation does not turn it.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre, in the object's local space.</summary>
    public Vec3 Center { get; set; }

    /// <summary>Size, in the object's local space (before scaling).</summary>
    public Vec3 Size { get; set; } = Vec3.One;

    public override Bounds Bounds => new(Transform.TransformPoint(Center), Size * Transform.LossyScale);
}
