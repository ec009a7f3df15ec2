using Velmorath.Engine;

namespace Velmorath.Game.Flow;

/// <summary>
/// Esc on a menu screen presses the first of its buttons that can be pressed: the close buttons of its
/// panels (only an open panel's can), then the screen's way back, if it has one. With none, the key is left
/// to the window, which leaves full screen with it.
/// </summary>
public sealed class EscapeKey : Behaviour
{
    /// <summary>In order of precedence.</summary>
    public List<Button> buttons = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || buttons.Find(b => b.IsInteractable) is not { } button) return;
        Input.ConsumeKeyDown(Key.Escape);
        button.Click();
    }
}
