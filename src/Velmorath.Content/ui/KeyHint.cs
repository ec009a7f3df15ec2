using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// The key that presses a control, in small outlined letters in its top-left corner, clear of the count in the
/// bottom-right; shown while the player's key hints are on, as the key chosen or the pad's button.
/// </summary>
internal static class KeyHint
{
    private const float FontSize = 20f;

    /// <summary>A hint for a control that answers a menu key, named as its cap reads ("Enter", "Esc").</summary>
    public static void Add(SceneObject control, string key) =>
        Add(control, null, Enum.GetValues<Key>().First(k => KeyBindings.Name(k) == key));

    /// <summary>A hint for a battle control, which follows the key chosen for its action.</summary>
    public static void Add(SceneObject control, ControlAction action) => Add(control, action, default);

    private static void Add(SceneObject control, ControlAction? action, Key key)
    {
        var hint = Widgets.Place(control, "KeyHint", Widgets.TopLeft, new Vec2(2f, 2f), new Vec2(70f, 26f));
        var label = Widgets.Label(hint, "", FontSize, Widgets.Parchment, TextAlignment.Left, outline: true);
        hint.Add(new KeyHintText { label = label, action = action, key = key });
        // On the control, which stays active while the hint comes and goes.
        control.Add(new FollowsSetting { setting = p => p.KeyHints, apply = hint.SetActive });
    }
}
