using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Autoplay;

public sealed class AutoplayInputTests
{
    [Theory]
    // whether the devices are only watched, what the person does (touch, key or nothing), and whether the game gets it
    [InlineData(false, "touch", true)]
    [InlineData(false, "key", true)]
    [InlineData(true, "touch", false)]
    [InlineData(true, "key", false)]
    [InlineData(true, "nothing", false)]
    public void The_person_at_the_devices_is_noticed_and_reaches_the_game_unless_only_watched(bool watchedOnly, string act, bool reachesGame)
    {
        var devices = new ScriptedInputSource();
        var input = new AutoplayInput(devices, seed: 1) { DevicesWatchedOnly = watchedOnly };
        if (act == "touch") devices.Press(new Vec2(300, 200));
        if (act == "key") devices.PressKey(Key.Enter);
        var frame = new InputFrame();

        input.Sample(frame);

        Assert.Equal(act != "nothing", input.PersonActed);
        Assert.Equal(reachesGame, frame.Touches.Count > 0 || frame.WasKeyPressed(Key.Enter));
    }
}
