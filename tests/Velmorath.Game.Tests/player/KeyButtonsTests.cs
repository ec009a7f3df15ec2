/*
 * Checks that a bound key clicks a button just when a pointer press would get through, that is
 * when it is enabled, interactable and not covered. The widgets are built on a canvas by Control,
 * KeyButtons ties actions to them, and scripted key presses are read tick by tick.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public sealed class KeyButtonsTests
{
    [Theory]
    [InlineData(true, true, false, 1)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, true, 0)]
    public void A_key_clicks_its_button_only_when_a_press_on_the_button_would(bool enabled, bool interactable, bool covered, int clicks)
    {
        var input = new ScriptedInputSource();
        var rt = GameWorld.New(input: input);
        var canvas = rt.ActiveScene.Create("Canvas");
        canvas.Add(new Canvas());
        var obj = Control(canvas, "Button", new Vec2(-200f, 0f));
        var button = obj.Add(new Button { Enabled = enabled, Interactable = interactable });
        var toggle = Control(canvas, "Toggle", new Vec2(200f, 0f)).Add(new Toggle());
        // A panel over the button, as a paused battle's is.
        if (covered) Control(canvas, "Panel", new Vec2(-200f, 0f));
        var clicked = 0;
        button.OnClick += () => clicked++;
        rt.ActiveScene.Create("Keys").Add(new KeyButtons
        {
            bindings = [new KeyButtons.Binding(ControlAction.HumanAid, button), new KeyButtons.Binding(ControlAction.Weapon2, toggle)],
        });
        rt.Tick(0.02f);

        input.PressKey(Key.Q);
        rt.Tick(0.02f);
        // Q is still down in this second tick, so the expected single click also shows that
        // holding does not repeat it.
        rt.Tick(0.02f);
        input.ReleaseKey(Key.Q);
        input.PressKey(Key.Alpha2);
        rt.Tick(0.02f);

        Assert.Equal(clicks, clicked);
        // The toggle is free in each row, so a button that refuses its key must not stop the other
        // binding.
        Assert.True(toggle.IsOn);
    }

    /// <summary>A widget with a picture that takes presses, in the middle of the canvas moved by <paramref name="offset"/>.</summary>
    private static SceneObject Control(SceneObject canvas, string name, Vec2 offset)
    {
        // The image is what takes presses. A panel added later at the same offset lies over the
        // button, while the toggle stands 400 units away.
        var obj = canvas.AddChild(name);
        obj.Add(new RectTransform { AnchoredPosition = offset, SizeDelta = new Vec2(100f, 100f) });
        obj.Add(new Image());
        return obj;
    }
}
