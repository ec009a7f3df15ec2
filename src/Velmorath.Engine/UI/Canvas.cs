namespace Velmorath.Engine;

/// <summary>A root of screen-space widgets, laid out on a reference resolution and scaled to the screen.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    public Vec2 ReferenceResolution { get; set; } = new(1280, 720);
}
