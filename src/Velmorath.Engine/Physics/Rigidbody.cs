namespace Velmorath.Engine;

/// <summary>
/// Moves its object by <see cref="Velocity"/> each physics step, pulled by gravity unless turned off.
/// Bodies never push each other or stop at colliders: the game only needs trigger entries, so there is
/// no collision response between solid bodies.
/// </summary>
public sealed class Rigidbody : Component
{
    private Physics? _world;

    public Vec3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by game code only; the step leaves it alone.</summary>
    public bool IsKinematic { get; set; }

    internal void Integrate(Vec3 gravity, float dt)
    {
        if (IsKinematic) return;
        if (UseGravity) Velocity += gravity * dt;
        Transform.Position += Velocity * dt;
    }

    protected internal override void OnEnableHook()
    {
        _world = Runtime.Physics;
        _world.Add(this);
    }

    protected internal override void OnDisableHook()
    {
        _world?.Remove(this);
        _world = null;
    }
}
