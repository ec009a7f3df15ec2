using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Players;

/// <summary>
/// A control's key hint: the key chosen for its action (or the menu key it answers), or the pad's button for it
/// once the player has taken up a pad, and the key again once a key is pressed. Rewritten only when it changes.
/// </summary>
public sealed class KeyHintText : Behaviour
{
    public Text label = null!;

    /// <summary>The action the control does; null for a control that answers a menu key.</summary>
    public ControlAction? action;

    /// <summary>The menu key, where <see cref="action"/> is null.</summary>
    public Key key;

    private (bool Pad, Key Key)? shown;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var now = (Input.UsingPad, action is { } a ? InterLevelManager.Instance.PlayerSettings.Bindings[a] : key);
        if (now == shown) return;
        shown = now;
        var pad = now.UsingPad ? (action is { } b ? PadMap.Name(b) : PadMap.Name(key)) : null;
        label.Value = pad ?? KeyBindings.Name(now.Item2);
    }
}
