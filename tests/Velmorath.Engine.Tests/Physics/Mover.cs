namespace Velmorath.Engine.Tests.PhysicsTests;

/// <summary>Moves its object by a fixed velocity in Update, between physics steps.</summary>
internal sealed class Mover : Behaviour
{
    public Vec3 Velocity { get; init; }

    protected internal override void Update() => Transform.Position += Velocity * Time.Delta;
}
