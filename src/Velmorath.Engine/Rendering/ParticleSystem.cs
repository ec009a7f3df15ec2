namespace Velmorath.Engine;

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vec3 Position;
    public Vec3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;
}

/// <summary>Simple CPU particles (dust, blood, muzzle smoke) drawn as sprites. (Simulation being filled in.)</summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> _particles = new();

    public Sprite? Sprite { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public IReadOnlyList<Particle> Particles => _particles;
}
