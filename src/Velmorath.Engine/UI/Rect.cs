namespace Velmorath.Engine;

/// <summary>An axis-aligned rectangle: its bottom-left corner, width and height, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vec2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vec2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
