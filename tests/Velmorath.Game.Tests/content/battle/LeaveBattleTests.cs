/*
 * Checks the two ways out of a running battle, the pause panel's leave button and the closing of
 * the window, both of which put a question before the player first. The tests gather what they see
 * into locals as the battle goes on and assert at the end, because each later tap or key changes
 * the panels. Closing the window is played by calling askBeforeQuit directly: true means the close
 * is held back, false that it may go ahead.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

/// <summary>"Leave battle" on the pause panel of the real content: asked first, then back to the level selection with nothing won or lost.</summary>
public sealed class LeaveBattleTests
{
    [Theory]
    [InlineData(LevelType.BorderLevel, 3, "BorderLevel")]
    [InlineData(LevelType.FortLevel, 2, "FortLevel")]
    [InlineData(LevelType.UnlimitedLevel, 1, "FortLevel")]
    public void Leaving_a_paused_battle_asks_first_then_reaches_the_level_selection_storing_no_result_and_keeping_the_replay_unfinished(LevelType type, int level, string scene)
    {
        var replays = new List<Replay>();
        var settings = new MemoryStoredSettings();
        settings.SetInt("BorderLevel", 3);
        settings.SetInt("FortLevel", 2);
        settings.SetInt("UnLimitedLevel", 0);
        // The recorder is attached before the scene loads, and hands its replay to the list.
        using var battle = PlayedBattle.StartOf(type, level, settings, beforeLoad: rt => _ = new BattleRecorder(rt, "test", replays.Add));
        if (level == 1) battle.PastTheBriefing();
        // Two points are scored first, so there is a battle under way whose result could wrongly
        // be stored.
        Assert.True(battle.ShootEnemiesUntil(() => ScoreManager.Instance.Score >= 2, 120), $"Nothing fell; the end panel is {(battle.PanelShown ? "up" : "down")}.");

        battle.TapKey(Key.Escape);
        battle.Tap("leaveButton");
        var asked = battle.Find("LeavePanel").ActiveInHierarchy;
        // Esc, as "Stay", keeps the battle paused.
        battle.TapKey(Key.Escape);
        var stayed = (battle.Find("LeavePanel").ActiveInHierarchy, battle.Find("PausePanel").ActiveInHierarchy, battle.SceneName);
        battle.Tap("leaveButton");
        // Taken just before the confirming tap, so only what leaving itself stores would show as a
        // difference.
        var before = Snapshot(battle.Settings);
        battle.Tap("leaveConfirmButton");
        var arrived = battle.RunUntil(() => battle.SceneName == "Buttons", 6);

        Assert.True(asked, "\"Leave battle\" left without asking.");
        Assert.Equal((false, true, scene), stayed);
        Assert.True(arrived, $"The level selection did not come; '{battle.SceneName}' is active.");
        // A paused battle stops time; the level selection must not inherit that.
        Assert.Equal(1f, battle.Runtime.Time.Scale);
        Assert.Equal(before, Snapshot(battle.Settings));
        Assert.Empty(battle.Analytics.LoggedEvents);
        Assert.False(Assert.Single(replays).Finished);
    }

    [Fact]
    public void Closing_the_window_in_the_middle_of_a_battle_pauses_it_and_asks_and_only_then_quits()
    {
        using var battle = PlayedBattle.Start(level: 3);
        battle.Run(3);
        var end = EndLevelManager.Instance;

        var held = end.askBeforeQuit();
        var asked = (battle.Find("QuitPanel").ActiveInHierarchy, battle.Runtime.Time.Scale);
        battle.TapKey(Key.Escape);
        var stayed = (battle.Find("QuitPanel").ActiveInHierarchy, battle.Find("PausePanel").ActiveInHierarchy, battle.Platform.QuitRequests);
        // Esc has withdrawn the first question, so a new close is held and asked about again,
        // unlike a second close made while the question is still up.
        var heldAgain = end.askBeforeQuit();
        battle.Tap("quitConfirmButton");

        Assert.Equal((true, (true, 0f), (false, true, 0), true, 1), (held, asked, stayed, heldAgain, battle.Platform.QuitRequests));
    }

    [Fact]
    public void A_second_close_while_the_battle_asks_and_a_close_once_the_battle_is_over_are_not_held()
    {
        using var battle = PlayedBattle.Start(level: 3);
        battle.Run(3);
        var end = EndLevelManager.Instance;

        var first = end.askBeforeQuit();
        var second = end.askBeforeQuit();
        // The first Esc closes the question and leaves the pause panel; the second resumes the
        // battle.
        battle.TapKey(Key.Escape);
        battle.TapKey(Key.Escape);
        end.endLevel(false, true);
        battle.Run(1);
        var afterTheEnd = end.askBeforeQuit();

        Assert.Equal((true, false, false), (first, second, afterTheEnd));
    }

    /// <summary>
    /// Copies the values into a new dictionary, so later writes to the store leave it alone; an
    /// added or removed key breaks equality as much as a changed value.
    /// </summary>
    private static Dictionary<string, int> Snapshot(IStoredSettings settings) => settings.Keys.ToDictionary(k => k, settings.GetInt);
}
