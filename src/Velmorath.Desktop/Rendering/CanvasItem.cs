using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>A canvas to draw over the world: by sorting order, then tree order.</summary>
internal readonly record struct CanvasItem(Canvas Canvas, int Order, int TreeIndex) : IComparable<CanvasItem>
{
    public int CompareTo(CanvasItem other) =>
        Order != other.Order ? Order.CompareTo(other.Order) : TreeIndex.CompareTo(other.TreeIndex);
}
