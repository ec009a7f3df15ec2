namespace Velmorath.Engine;

/// <summary>Draws a sprite at its object's transform, in <see cref="SpriteOrder"/>.</summary>
public sealed class SpriteRenderer : Component, ISortedDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
