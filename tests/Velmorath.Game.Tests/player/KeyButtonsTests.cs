using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public sealed class KeyButtonsTests
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_key_clicks_its_button_only_when_a_press_on_the_button_would(bool enabled, bool interactable, int clicks)
    {
        var input = new ScriptedInputSource();
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input });
        var obj = rt.ActiveScene.Create("Button");
        var button = obj.Add(new Button { Enabled = enabled, Interactable = interactable });
        var toggle = rt.ActiveScene.Create("Toggle").Add(new Toggle());
        var clicked = 0;
        button.OnClick += () => clicked++;
        rt.ActiveScene.Create("Keys").Add(new KeyButtons
        {
            bindings = [new KeyButtons.Binding(Key.Q, button), new KeyButtons.Binding(Key.Alpha2, toggle)],
        });
        rt.Tick(0.02f);

        input.PressKey(Key.Q);
        rt.Tick(0.02f);
        rt.Tick(0.02f);
        input.ReleaseKey(Key.Q);
        input.PressKey(Key.Alpha2);
        rt.Tick(0.02f);

        Assert.Equal(clicks, clicked);
        Assert.True(toggle.IsOn);
    }
}
