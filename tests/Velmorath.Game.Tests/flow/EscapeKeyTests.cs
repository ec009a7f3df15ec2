/*
 * Checks that one Esc presses the first pressable button in an EscapeKey's list and takes the key
 * only if it found one. Each case builds a bare runtime with a close button inside a panel and,
 * optionally, a back button outside it.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Flow;

public sealed class EscapeKeyTests
{
    [Theory]
    // Which of a panel's close button and a screen's back button can be pressed, and what one Esc presses.
    [InlineData(true, true, "close")]
    [InlineData(false, true, "back")]
    [InlineData(true, false, "close")]
    [InlineData(false, false, "")]
    public void Esc_presses_the_first_of_its_buttons_that_can_be_pressed_and_only_then_takes_the_key(bool panelOpen, bool hasBack, string pressed)
    {
        var input = new ScriptedInputSource();
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input });
        var presses = new List<string>();
        var panel = rt.ActiveScene.Create("Panel");
        var close = Pressable(rt, "close", panel, presses);
        // Hiding the panel leaves the close button in the list but makes it unpressable, so the
        // search has to pass over it to "back".
        panel.SetActive(panelOpen);
        var buttons = new List<Button> { close };
        if (hasBack) buttons.Add(Pressable(rt, "back", null, presses));
        rt.ActiveScene.Create("Keys").Add(new EscapeKey { buttons = buttons });
        rt.Tick(0.02f);

        // Pressed and released ahead of a single tick, so one frame sees the whole tap.
        input.PressKey(Key.Escape);
        input.ReleaseKey(Key.Escape);
        rt.Tick(0.02f);

        Assert.Equal(pressed, string.Join(" ", presses));
        // A key nobody pressed with is left to the window.
        Assert.Equal(pressed == "", rt.Input.GetKeyDown(Key.Escape));
    }

    private static Button Pressable(Runtime rt, string name, SceneObject? parent, List<string> presses)
    {
        var button = rt.ActiveScene.Create(name, parent).Add(new Button());
        button.OnClick += () => presses.Add(name);
        return button;
    }
}
