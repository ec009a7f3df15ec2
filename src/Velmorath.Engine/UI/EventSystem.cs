namespace Velmorath.Engine;

/// <summary>Sends pointer presses to the topmost interactable widget. (Being filled in.)</summary>
public sealed class EventSystem
{
    private readonly Runtime _runtime;

    internal EventSystem(Runtime runtime) => _runtime = runtime;

    internal void Dispatch() => _ = _runtime;
}
