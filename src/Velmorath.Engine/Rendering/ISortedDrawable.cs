namespace Velmorath.Engine;

/// <summary>Something drawn in the world in sprite order: sprite renderers and particle systems.</summary>
public interface ISortedDrawable
{
    string SortingLayerName { get; }

    int SortingOrder { get; }

    Transform Transform { get; }
}
