namespace Velmorath.Engine;

/// <summary>Something the world pass draws (a sprite renderer or a particle system), in the engine's sprite order.</summary>
public readonly record struct DrawItem(Component Source, SpriteOrder Order) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => Order.CompareTo(other.Order);
}
