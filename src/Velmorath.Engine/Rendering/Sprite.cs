namespace Velmorath.Engine;

/// <summary>
/// A piece of art: the key of its image in the art manifest, its size in world units and its pivot
/// (0..1 from the bottom-left corner; (0.5, 0.5) is the centre).
/// </summary>
public sealed record Sprite(string Key, Vec2 Size, Vec2 Pivot)
{
    public Sprite(string key, Vec2 size) : this(key, size, new Vec2(0.5f, 0.5f)) { }

    public override string ToString() => Key;
}
