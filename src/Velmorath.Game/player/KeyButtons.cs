using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Players;

/// <summary>
/// Keys for on-screen controls: a key clicks its button or toggle exactly as a press released over it does,
/// so a locked or disabled control answers a key as it answers a finger, and one under a panel (a paused
/// battle's) does not answer at all. The scene gives the controls and their actions; the keys are the player's choice.
/// </summary>
public sealed class KeyButtons : Behaviour
{
    public readonly record struct Binding(ControlAction Action, Selectable Control);

    public List<Binding> bindings = new();

    protected override void Update()
    {
        var chosen = InterLevelManager.Instance.PlayerSettings.Bindings;
        foreach (var binding in bindings)
            if (Input.GetKeyDown(chosen[binding.Action]) && Runtime.EventSystem.IsUncovered(binding.Control)) binding.Control.Click();
    }
}
