/*
 * Wins a border battle in a game host without a window, presses a button of the end panel and
 * checks the line an interstitial would show. The line is computed from the scene the runtime is
 * loading after the click, so the click and one more step must come before it is asked for.
 */
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Rendering;

/// <summary>What the line under an interstitial says, for each way off a battle's end panel.</summary>
public sealed class InterstitialLineTests
{
    /// <summary>
    /// Days 3 and 6 differ only for the next-level button: after day 6 it leads to the level
    /// selection, as the menu button does after day 3.
    /// </summary>
    public static TheoryData<int, string, string> WaysOff => new()
    {
        // the border day won, the panel's button pressed, the line under the advertisement
        { 3, "nextLevelButton", "Your next battle follows this advertisement" },
        { 6, "nextLevelButton", "The level selection follows this advertisement" },
        { 3, "menuButton", "The level selection follows this advertisement" },
    };

    [Theory]
    [MemberData(nameof(WaysOff))]
    public void The_line_says_what_follows_the_advertisement(int day, string button, string line)
    {
        var settings = new MemoryStoredSettings();
        // The day is set both in the stored settings and on the level manager below.
        settings.SetInt("BorderLevel", day);
        using var host = new GameHost(_ => { }, new GameHostOptions { FrameTime = 1f / 30f, Settings = settings, Seed = 1 });
        ContentScenes.Install(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        InterLevelManager.Instance.CurrentLevel = day;
        host.Load(ContentScenes.BorderLevel);
        host.RunFor(1);
        EndLevelManager.Instance.endLevel(true, true);
        host.RunFor(1);

        host.Find(button)!.Get<Button>()!.Click();
        host.Step();

        var shown = new ShownAd(AdKind.Interstitial, AdPoster.All[0], _ => { });
        Assert.Equal(line, AdOverlay.CountdownText(shown, host.Runtime.SceneManager.Loading));
    }
}
