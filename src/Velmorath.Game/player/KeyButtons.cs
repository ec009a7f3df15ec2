using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// Keys for on-screen controls: a key clicks its button or toggle exactly as a press released over it does,
/// so a locked or disabled control answers a key as it answers a finger, and one under a panel (a paused
/// battle's) does not answer at all. The scene gives the controls.
/// </summary>
public sealed class KeyButtons : Behaviour
{
    public readonly record struct Binding(Key Key, Selectable Control);

    public List<Binding> bindings = new();

    protected override void Update()
    {
        foreach (var binding in bindings)
            if (Input.GetKeyDown(binding.Key) && Runtime.EventSystem.IsUncovered(binding.Control)) binding.Control.Click();
    }
}
