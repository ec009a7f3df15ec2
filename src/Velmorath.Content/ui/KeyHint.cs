using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The key that presses a control, in small outlined letters in its top-left corner, clear of the count in the
/// bottom-right; shown while the player's key hints are on.
/// </summary>
internal static class KeyHint
{
    private const float FontSize = 20f;

    public static void Add(SceneObject control, string key)
    {
        var hint = Widgets.Place(control, "KeyHint", Widgets.TopLeft, new Vec2(2f, 2f), new Vec2(70f, 26f));
        Widgets.Label(hint, key, FontSize, Widgets.Parchment, TextAlignment.Left, outline: true);
        // On the control, which stays active while the hint comes and goes.
        control.Add(new FollowsSetting { setting = p => p.KeyHints, apply = hint.SetActive });
    }
}
