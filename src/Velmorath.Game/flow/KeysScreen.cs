using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Flow;

/// <summary>
/// The settings' key list, on the object that shows it: a button per <see cref="ControlAction"/> naming its key.
/// Pressing one waits for the next key, which then does that action; a key kept for menus or already doing
/// another action is refused, and the line under the list says why. While it waits, the panel's highlight
/// stands still, so the arrows and Enter reach the binding (and are refused there) rather than moving it.
/// </summary>
public sealed class KeysScreen : Behaviour
{
    private static readonly ImmutableArray<Key> AllKeys = [.. Enum.GetValues<Key>()];

    /// <summary>One a <see cref="ControlAction"/>, in its order, each pressing <see cref="choose"/> for its action.</summary>
    public List<Button> keyButtons = new();

    public List<Text> keyLabels = new();

    /// <summary>What the last key pressed did, or what the screen waits for.</summary>
    public Text message = null!;

    public PanelFocus focus = null!;

    private ControlAction? waitingFor;

    /// <summary>The action last chosen, whose button has the highlight back after the wait.</summary>
    private ControlAction chosen;

    private static KeyBindings Bindings => InterLevelManager.Instance.PlayerSettings.Bindings;

    public void open() => Object.SetActive(true);

    public void close() => Object.SetActive(false);

    /// <summary>Bound to each action's button: the next key pressed is the action's.</summary>
    public void choose(ControlAction action)
    {
        showKeys();
        waitingFor = chosen = action;
        keyLabels[(int)action].Value = "...";
        message.Value = $"Press a key for {KeyBindings.Caption(action)}";
        focus.Enabled = false;
    }

    protected override void Awake() => focus.preferred = () => keyButtons[(int)chosen];

    protected override void OnEnable()
    {
        chosen = ControlAction.Weapon1;
        message.Value = "";
        showKeys();
    }

    protected override void OnDisable() => stopWaiting();

    protected override void Update()
    {
        if (waitingFor is not { } action) return;
        foreach (var key in AllKeys)
        {
            if (!Input.ConsumeKeyDown(key)) continue;
            var refusal = Bindings.Bind(action, key);
            message.Value = refusal ?? $"{KeyBindings.Caption(action)}: {KeyBindings.Name(key)}";
            stopWaiting();
            showKeys();
            return;
        }
    }

    private void stopWaiting()
    {
        focus.Enabled = true;
        waitingFor = null;
    }

    private void showKeys()
    {
        for (var i = 0; i < keyLabels.Count; i++) keyLabels[i].Value = KeyBindings.Name(Bindings[(ControlAction)i]);
    }
}
