using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Hosting;

/// <summary>The window's close button: held for a question only in the middle of the player's own battle.</summary>
public sealed class WindowCloseTests
{
    [Theory]
    // the scene on screen, whether the battle is the player's, whether it has ended, whether the close is held
    [InlineData("BorderLevel", true, false, true)]
    [InlineData("BorderLevel", false, false, false)]
    [InlineData("BorderLevel", true, true, false)]
    [InlineData("FrontPlay", true, false, false)]
    [InlineData("Buttons", true, false, false)]
    public void The_close_waits_for_the_question_only_in_a_running_battle_of_the_player_s(string scene, bool playersOwn, bool ended, bool held)
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt("BorderLevel", 3);
        using var host = new GameHost(_ => { }, new GameHostOptions { FrameTime = 1f / 30f, Settings = settings, Seed = 1 });
        ContentScenes.Install(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        InterLevelManager.Instance.CurrentLevel = 3;
        host.Load(scene);
        host.RunFor(1);
        if (ended) EndLevelManager.Instance.endLevel(false, true);
        host.RunFor(1);

        var first = WindowClose.Held(host.Runtime, playersOwn);
        var second = WindowClose.Held(host.Runtime, playersOwn);

        Assert.Equal((held, false), (first, second));
        Assert.Equal(held, host.Find("QuitPanel")?.ActiveInHierarchy ?? false);
    }
}
