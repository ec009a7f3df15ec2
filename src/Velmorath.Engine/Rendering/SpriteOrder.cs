namespace Velmorath.Engine;

/// <summary>
/// The sort key of a world drawable, back to front: sorting layer (its index among the runtime's sorting
/// layers), then sorting order, then depth (greater z is farther, so drawn first), then <see cref="Unit"/>,
/// then <see cref="PartOrder"/>, then <see cref="Sequence"/>, the drawable's place in tree order. A drawable
/// in a <see cref="SortingGroup"/> takes the group's order and depth, its unit is the group's place in tree
/// order and its part order its own sorting order, so a group's drawables sort together and never interleave
/// with another's. A drawable alone is a unit of its own. Sorting ascending gives drawing order.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1036", Justification = "Compared only by the sort of the draw list; operators would go unused.")]
public readonly record struct SpriteOrder(int Layer, int Order, float Depth, int Unit, int PartOrder, int Sequence) : IComparable<SpriteOrder>
{
    public static SpriteOrder Of(ISortedDrawable drawable, SortingLayers layers, int sequence) =>
        new(layers.IndexOf(drawable.SortingLayerName), drawable.SortingOrder, drawable.Transform.Position.Z, sequence, 0, sequence);

    /// <summary>The key of <paramref name="drawable"/> in <paramref name="group"/>, whose object is <paramref name="groupSequence"/>th in tree order.</summary>
    public static SpriteOrder Of(ISortedDrawable drawable, SortingLayers layers, int sequence, SortingGroup group, int groupSequence) =>
        new(layers.IndexOf(drawable.SortingLayerName), group.SortingOrder, group.Transform.Position.Z, groupSequence, drawable.SortingOrder, sequence);

    public int CompareTo(SpriteOrder other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
        if (Unit != other.Unit) return Unit.CompareTo(other.Unit);
        if (PartOrder != other.PartOrder) return PartOrder.CompareTo(other.PartOrder);
        return Sequence.CompareTo(other.Sequence);
    }
}
