namespace Velmorath.Engine.Tests.PhysicsTests;

/// <summary>Records every trigger entry of its object; optionally reacts to it.</summary>
internal sealed class TriggerProbe : Behaviour
{
    public List<Collider> Entered { get; } = new();

    public Action<TriggerProbe, Collider>? React { get; init; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Entered.Add(other);
        React?.Invoke(this, other);
    }
}
