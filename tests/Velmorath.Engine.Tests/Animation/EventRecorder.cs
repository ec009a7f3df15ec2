namespace Velmorath.Engine.Tests.Animation;

/// <summary>Receives the events the tests fire, public and private, with and without arguments.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public int Count(string call) => Calls.Count(c => c == call);

    public void Hit(int damage) => Calls.Add($"Hit {damage}");

    private void Step() => Calls.Add("Step");

    private void Say(string line) => Calls.Add($"Say {line}");

    private void Aim(float degrees) => Calls.Add($"Aim {degrees}");
}
