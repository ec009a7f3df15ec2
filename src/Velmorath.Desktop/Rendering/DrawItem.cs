using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Something the world pass draws (a sprite renderer or a particle system) with its sort key. Draw order:
/// sorting layer, then order in layer, then depth (greater z is farther, so drawn first), then tree order.
/// </summary>
internal readonly record struct DrawItem(Component Source, int Layer, int Order, float Depth, int TreeIndex) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
        return TreeIndex.CompareTo(other.TreeIndex);
    }
}
