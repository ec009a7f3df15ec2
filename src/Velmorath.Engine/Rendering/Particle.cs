namespace Velmorath.Engine;

/// <summary>One live particle, in world units; <see cref="Color"/> is what to draw, <see cref="StartColor"/> what it was emitted with.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Plain data its system updates in place in an array, as the numeric vectors are.")]
public struct Particle
{
    public Vec3 Position;
    public Vec3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;
    public Color Color;
    public Color StartColor;
}
