using Velmorath.Engine;
using Velmorath.Game.Tests.Scenes;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The windows that come up over the end panel of the real content: each dims the panel and keeps its buttons from presses.</summary>
public sealed class EndWindowsTests
{
    [Theory]
    // the window, and a button of the end panel with the part of its width where it shows beside the window
    [InlineData("RatingWindow", "reloadButton", 0.02f)]
    [InlineData("RatingWindow", "exitButton", 0.98f)]
    [InlineData("AdWatchedWindow", "reloadButton", 0.02f)]
    [InlineData("AdWatchedWindow", "exitButton", 0.98f)]
    public void A_window_over_the_end_panel_dims_it_and_a_press_on_a_panel_button_showing_beside_it_does_nothing(string window, string under, float across)
    {
        using var battle = PlayedBattle.Start(level: 4);
        battle.Run(1);
        var end = EndLevelManager.Instance;
        end.endLevel(true, true);
        battle.Run(1);
        Show(end, window);
        battle.Run(0.1);

        battle.TapAt(under, across);
        battle.Run(4);

        Assert.Equal(("BorderLevel", 0, true), (battle.SceneName, battle.Platform.QuitRequests, battle.Find(window).ActiveInHierarchy));
        Assert.True(PanelLook.Dimmed(battle.Find(window)), $"'{window}' does not dim the end panel.");
    }

    [Theory]
    [InlineData("nextLevelButton")]
    [InlineData("nextLevel")]
    public void After_a_defeat_each_next_level_button_shows_one_faded_caption_beside_its_padlock(string button)
    {
        using var battle = PlayedBattle.Start(level: 4);
        battle.Run(1);
        EndLevelManager.Instance.endLevel(false, true);
        battle.Run(1);
        EndLevelManager.Instance.adwatchedWindow.SetActive(true);
        battle.Run(0.1);

        var shown = battle.Find(button).GetAllInChildren<Text>().Where(t => t.Object.ActiveInHierarchy).Select(t => t.Value);

        Assert.Equal(["Next level"], shown);
        Assert.True(battle.Find(button).FindChild("Lock")!.ActiveInHierarchy);
    }

    private static void Show(EndLevelManager end, string window)
    {
        if (window == "RatingWindow") end.ratingWindow.Object.SetActive(true);
        else end.adwatchedWindow.SetActive(true);
    }
}
