namespace Velmorath.Engine;

/// <summary>Something the world pass draws (a sprite renderer or a particle system), in the engine's sprite order.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1036", Justification = "Compared only by the sort of the draw list; operators would go unused.")]
public readonly record struct DrawItem(Component Source, SpriteOrder Order) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => Order.CompareTo(other.Order);
}
