namespace Velmorath.Engine.Tests.PhysicsTests;

/// <summary>Counts trigger entries without allocating, for the steady-state allocation check.</summary>
internal sealed class EntryCounter : Behaviour
{
    public int Count { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Count++;
}
