namespace Velmorath.Engine;

/// <summary>
/// The sort key of a world drawable, back to front: sorting layer (its index among the runtime's
/// sorting layers), then sorting order, then depth (greater z is farther, so drawn first), then
/// <see cref="Sequence"/>, the drawable's place in tree order. Sorting ascending gives drawing order.
/// </summary>
public readonly record struct SpriteOrder(int Layer, int Order, float Depth, int Sequence) : IComparable<SpriteOrder>
{
    public static SpriteOrder Of(ISortedDrawable drawable, SortingLayers layers, int sequence) =>
        new(layers.IndexOf(drawable.SortingLayerName), drawable.SortingOrder, drawable.Transform.Position.Z, sequence);

    public int CompareTo(SpriteOrder other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
        return Sequence.CompareTo(other.Sequence);
    }
}
