using Velmorath.Engine;

namespace Velmorath.Game.Tests.Flow;

public sealed class ScrollButtonTests
{
    /// <summary>A shut level-type button of <paramref name="code"/> with its padlock, under <paramref name="stored"/> (key, value), after its first frame.</summary>
    private static (Button Button, SceneObject Lock) TypeButton(int code, params (string Key, int Value)[] stored)
    {
        var settings = new MemoryStoredSettings();
        foreach (var (key, value) in stored) settings.SetInt(key, value);
        var rt = GameWorld.New(settings: settings);
        var obj = rt.ActiveScene.Create("TypeButton");
        var button = obj.Add(new Button { Interactable = false });
        obj.AddChild("Label");
        var padlock = obj.AddChild("lock");
        obj.Add(new scrollButton { buttonINdex = code });
        rt.Tick(0.02f);
        return (button, padlock);
    }

    [Theory]
    // A fresh store reads border level 1: the border pass is always open, nothing else is.
    [InlineData(1, null, 0, true)]
    [InlineData(1, "BorderLevel", 0, false)]
    [InlineData(2, null, 0, false)]
    [InlineData(3, null, 0, false)]
    [InlineData(4, null, 0, false)]
    [InlineData(5, null, 0, false)]
    [InlineData(2, "FortLevel", 1, true)]
    [InlineData(3, "HillLevel", 4, true)]
    [InlineData(4, "AssasinLevel", 1, true)]
    // Each code reads its own type: the fort's progress opens no other sign.
    [InlineData(3, "FortLevel", 1, false)]
    [InlineData(4, "FortLevel", 1, false)]
    [InlineData(2, "AssasinLevel", 6, false)]
    // Opening the endless level stores -1, which reads 0: the key's being there is what counts.
    [InlineData(5, "UnLimitedLevel", -1, true)]
    [InlineData(5, "UnLimitedLevel", 150, true)]
    [InlineData(5, "HillLevel", 6, false)]
    [InlineData(0, "BorderLevel", 6, false)]
    [InlineData(6, "UnLimitedLevel", 0, false)]
    public void A_level_type_button_opens_exactly_when_the_stored_progress_of_its_type_does(int code, string? key, int value, bool open)
    {
        var (button, padlock) = key is null ? TypeButton(code) : TypeButton(code, (key, value));

        Assert.Equal((open, !open), (button.Interactable, padlock.ActiveSelf));
    }
}
