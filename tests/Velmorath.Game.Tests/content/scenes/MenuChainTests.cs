/*
 * Walks the menus from launch to battle and back, with a MenuWalk as the player's hands and eyes.
 * Each test starts its own walk, with stored progress where it needs some, waits for a scene with
 * ArriveAt, presses something, then reads the outcome from the screen, the stored settings or the
 * InterLevelManager. A press acts on the active scene, so each one must follow the arrival at the
 * screen that holds its button.
 */
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Scenes;

public sealed class MenuChainTests
{
    /// <summary>
    /// The expected arrays of the fresh start test follow this order, so a sign added or moved here
    /// changes them too.
    /// </summary>
    private static readonly string[] Signs = ["BorderPass", "AssassinHunt", "FortDefence", "HillWatch", "Endless"];

    [Fact]
    public void A_fresh_start_reaches_the_title_with_only_the_border_pass_open_and_its_training_day_next()
    {
        using var walk = new MenuWalk();
        walk.ArriveAt("FrontPlay");

        Assert.Equal([true, false, false, false, false], Signs.Select(s => walk.ButtonOf(s).Interactable));
        // The lock picture is the exact opposite of the button: shown where the sign cannot be
        // pressed, hidden on the open one.
        Assert.Equal([false, true, true, true, true], Signs.Select(s => walk.Find(s).FindChild("lock")!.ActiveSelf));

        walk.Tap("BorderPass");
        walk.ArriveAt("Buttons");

        Assert.Equal("Border Pass", walk.Find("LevelText").Get<Text>()!.Value);
        Assert.Contains("training", walk.Mission, StringComparison.Ordinal);
        // An empty store counts as day 1: it alone is open and it alone is marked.
        Assert.Equal([1], walk.OpenDays);
        Assert.Equal([1], walk.MarkedDays);
        Assert.False(walk.Shown("UnlimitedLevelButton"));
    }

    [Fact]
    public void The_training_day_plays_the_tutorial_which_opens_and_loads_border_day_2()
    {
        using var walk = new MenuWalk();
        walk.ChooseType("BorderPass");

        walk.Tap("Day1Button");
        walk.ArriveAt(ContentScenes.Tutorial);
        walk.Battle().PlayThrough();

        Assert.Equal(ContentScenes.BorderLevel, walk.Scene);
        Assert.Equal((2, LevelType.BorderLevel), (walk.Context.CurrentLevel, walk.Context.CurrentLevelType));
        // The next day must be in the store too, not just in the running context, or the progress
        // would be lost at the next launch.
        Assert.Equal(2, walk.Settings.GetInt("BorderLevel"));
    }

    [Fact]
    public void Stored_progress_opens_the_days_up_to_it_marks_it_and_a_won_battle_s_menu_button_comes_back_a_day_further()
    {
        // The stored number is the highest open day, so 3 opens days 1 to 3 and marks day 3 as
        // next.
        using var walk = new MenuWalk(("BorderLevel", 3));
        walk.ChooseType("BorderPass");

        Assert.Equal([1, 2, 3], walk.OpenDays);
        Assert.Equal([3], walk.MarkedDays);
        Assert.StartsWith("Raiders", walk.Mission, StringComparison.Ordinal);

        walk.Tap("Day3Button");
        walk.ArriveAt(ContentScenes.BorderLevel);
        Assert.Equal((3, LevelType.BorderLevel), (walk.Context.CurrentLevel, walk.Context.CurrentLevelType));

        var battle = walk.Battle();
        Assert.True(battle.WinTheBattle(), "The battle was not won.");
        battle.AssertPanel("VICTORY");
        battle.Tap("menuButton");
        walk.ArriveAt("Buttons");

        // Winning day 3 raises the progress by one, and the selection has to show it on return
        // without a new launch.
        Assert.Equal([1, 2, 3, 4], walk.OpenDays);
        Assert.Equal([4], walk.MarkedDays);
    }

    [Fact]
    public void Enter_on_the_selection_plays_the_day_marked_next()
    {
        // Day 4 is stored so that an Enter which just took the first button would load level 1 and
        // fail.
        using var walk = new MenuWalk(("BorderLevel", 4));
        walk.ChooseType("BorderPass");

        walk.TapKey(Key.Enter);
        walk.ArriveAt(ContentScenes.BorderLevel);

        Assert.Equal(4, walk.Context.CurrentLevel);
    }

    /// <summary>
    /// The key is the name the progress is stored under, which differs from the sign's name and
    /// must be spelled exactly as here. Stored values stay within 1 to 6, the day buttons that
    /// OpenDays looks at.
    /// </summary>
    [Theory]
    [InlineData("BorderPass", "BorderLevel", 2, LevelType.BorderLevel, "Border Pass")]
    [InlineData("AssassinHunt", "AssasinLevel", 1, LevelType.AssasinLevel, "Shoot Assasin")]
    [InlineData("FortDefence", "FortLevel", 2, LevelType.FortLevel, "Fort Defence")]
    [InlineData("HillWatch", "HillLevel", 5, LevelType.HillShooter, "Hill Watch")]
    public void Each_sign_once_open_chooses_its_own_type_and_its_days(string sign, string key, int stored, LevelType type, string title)
    {
        using var walk = new MenuWalk((key, stored));
        walk.ChooseType(sign);

        Assert.Equal(type, walk.Context.CurrentLevelType);
        Assert.Equal(title, walk.Find("LevelText").Get<Text>()!.Value);
        Assert.Equal(Enumerable.Range(1, stored), walk.OpenDays);
    }

    [Fact]
    public void The_endless_sign_opens_once_the_endless_level_is_stored_and_its_one_button_plays_it_in_the_fort()
    {
        // A stored -1 is enough to open the sign, so this type's value is not a count of days as
        // it is for the others.
        using var walk = new MenuWalk(("UnLimitedLevel", -1));
        walk.ChooseType("Endless");

        Assert.Equal(("10000 level", true, false), (walk.Find("LevelText").Get<Text>()!.Value, walk.Shown("UnlimitedLevelButton"), walk.Shown("DayButtons")));

        walk.Tap("UnlimitedLevelButton");
        // The endless level shares the fort's scene, so the scene name alone cannot tell them
        // apart; the level type does.
        walk.ArriveAt(ContentScenes.FortLevel);
        Assert.Equal(LevelType.UnlimitedLevel, walk.Context.CurrentLevelType);
    }

    [Fact]
    public void Enter_takes_the_open_sign_Esc_goes_back_to_the_title_and_there_only_closes_the_privacy_notice()
    {
        using var walk = new MenuWalk();
        walk.ArriveAt("FrontPlay");
        walk.Run(0.1);

        walk.TapKey(Key.Enter);
        walk.ArriveAt("Buttons");
        walk.TapKey(Key.Escape);
        walk.ArriveAt("FrontPlay");

        walk.Tap("Privacy");
        Assert.True(walk.Shown("PrivacyPanel"));
        walk.TapKey(Key.Escape);
        // Read before the second Esc, so that the result shows what the first one did.
        var closed = !walk.Shown("PrivacyPanel");
        walk.TapKey(Key.Escape);
        // Gives a wrongly started scene change or quit two seconds to show before the title is
        // checked.
        walk.Run(2);

        Assert.True(closed, "Esc left the privacy notice up.");
        Assert.Equal(("FrontPlay", 0), (walk.Scene, walk.Platform.QuitRequests));
    }

    [Fact]
    public void The_title_s_passing_line_goes_after_a_while()
    {
        using var walk = new MenuWalk();
        walk.ArriveAt("FrontPlay");
        // Taken before time passes; without it, a line that never showed at all would pass as one
        // that went away.
        var shownAtFirst = walk.Shown("SingingText");

        walk.Run(9);

        Assert.Equal((true, false), (shownAtFirst, walk.Shown("SingingText")));
    }
}
