/*
 * Plays the training day in a simulated battle and checks its pacing, its two lessons, what it
 * stores and the level it leads to. Most tests start from Training, step the clock with Run or
 * RunUntil, and compare what the commander's box, the prompts and the store show. The order
 * matters: Next has to be pressed before the shooting prompt comes, and that prompt touched before
 * the grenade one, which is what the TrainingDay helpers walk through. One test leaves the playing
 * to AutoplayedBattle instead.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

public sealed class TutorialTests
{
    private const string FirstLine = "WaheGuru ji Ka khalsa Waheguru ji ki fateh!";
    private const float Frame = PlayedBattle.Frame;

    /// <summary>
    /// Without settings each call gets a new, empty store, so no test sees progress saved by
    /// another.
    /// </summary>
    private static PlayedBattle Training(IStoredSettings? settings = null) => PlayedBattle.StartOf(LevelType.BorderLevel, 1, settings ?? new MemoryStoredSettings());

    [Fact]
    public void From_a_fresh_store_the_lessons_done_open_border_day_2_and_load_it_reporting_the_day_once()
    {
        using var b = Training();
        Assert.Equal("Tutorial", b.SceneName);

        b.PlayThrough();

        Assert.Equal(2, b.Settings.GetInt("BorderLevel"));
        Assert.Equal((2, LevelType.BorderLevel), (Instance.CurrentLevel, Instance.CurrentLevelType));
        // Comparing the whole list makes a second report of the day fail as surely as a missing
        // one.
        Assert.Equal(["Tutorial1"], b.Analytics.CustomEvents.Select(e => e.Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_built_in_player_reads_the_commander_presses_Next_touches_the_ring_twice_and_goes_on_to_play_border_day_2(int seed)
    {
        using var b = AutoplayedBattle.Start(LevelType.BorderLevel, 1, seed);

        // The message is built only on failure, because reading the commander's box on success
        // would look for it in the border level.
        if (!b.RunUntil(() => b.SceneName == "BorderLevel", 60)) Assert.Fail($"The tutorial (seed {seed}) never loaded the border level; the commander says \"{b.Line()}\".");
        Assert.Equal((2, LevelType.BorderLevel, 2), (Instance.CurrentLevel, Instance.CurrentLevelType, b.Settings.GetInt("BorderLevel")));
        Assert.True(b.RunUntil(() => b.Shots().Count > 0, 20), "Nobody fired on border day 2.");
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(4, 4)]
    public void The_end_raises_the_stored_border_level_to_2_and_never_lowers_it(int stored, int expected)
    {
        var settings = new MemoryStoredSettings();
        // A stored 0 is left unwritten, so that row runs on a store without the key; the row with
        // 4 shows that finishing day 1 does not pull the level back to 2.
        if (stored > 0) settings.SetInt("BorderLevel", stored);
        using var b = Training(settings);

        b.PlayThrough();

        Assert.Equal(expected, b.Settings.GetInt("BorderLevel"));
    }

    [Fact]
    public void The_first_line_starts_at_2_s_types_a_letter_every_tenth_and_the_next_follows_a_second_after_its_pause()
    {
        using var b = Training();

        Assert.True(b.RunUntil(() => b.Line().Length > 0, 5));
        var first = b.Now;
        Assert.True(b.RunUntil(() => b.Line() == FirstLine, 10));
        var typed = b.Now;
        // Any change of the text ends this wait, whether the box is emptied or the next line
        // begins.
        Assert.True(b.RunUntil(() => b.Line() != FirstLine, 10));
        var next = b.Now;

        Assert.Equal(2f, first, Frame * 1.5f);
        // 43 letters: the last comes 4.2 s after the first, its pause ends at 4.3 s, and a second later the next line.
        Assert.Equal(2f + 4.2f, typed, Frame * 1.5f);
        Assert.Equal(2f + 4.3f + 1f, next, Frame * 1.5f);
    }

    [Fact]
    public void The_commander_waits_for_Next_and_the_camera_has_closed_in_on_the_field_by_then()
    {
        using var b = Training();
        // Read before any time passes, since the camera goes from 3.5 to 2.4 by the time Next is
        // offered.
        var battleView = b.Camera.OrthographicSize;

        Assert.True(b.RunUntil(() => b.Shown("continuePanel"), 20));
        // Five more seconds without a press show that the commander waits for Next and not for a
        // timer.
        b.Run(5);

        Assert.True(b.Shown("continuePanel"), "The commander went on without Next.");
        Assert.StartsWith("Welcome", b.Line(), StringComparison.Ordinal);
        Assert.Equal(3.5f, battleView);
        Assert.Equal(2.4f, b.Camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void A_touch_while_the_commander_talks_fires_nothing_the_lessons_lines_show_whole_and_the_prompt_stands_over_the_target()
    {
        using var b = Training();
        b.ContinueWithEnter();
        var dummy = b.ScreenPointOf(b.Find("dummy").Transform.Position);

        b.Hold(dummy, seconds: 3);
        // Counted before the prompt comes, so the figure covers only the touch held during the
        // talk.
        var shotsWhileTalking = b.Shots().Count;
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20));
        // Read as soon as the prompt shows: a line still being typed would be cut short and fail
        // the comparison.
        var lessonLine = b.Line();
        var pointerOffTarget = Vec2.Distance(b.OnScreen("Pointer"), dummy);

        Assert.Equal((0, "Shoot at target!"), (shotsWhileTalking, lessonLine));
        Assert.InRange(pointerOffTarget, 0f, 40f);
        b.Tap("Pointer");
        Assert.True(b.RunUntil(() => b.Shots().Count > 0, 1), "The touch on the target fired no shot.");

        // This wait relies on the first prompt having gone once the shot is out; the line compared
        // below proves that the second one was found.
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20));
        Assert.Equal(("Throw Grenade!", false), (b.Line(), b.Shown("SimpleGunButton")));
    }

    [Fact]
    public void The_grenade_lesson_shows_the_grenade_button_open_with_the_lesson_s_grenade_and_a_fresh_store_keeps_none()
    {
        using var b = Training();
        b.ContinueWithEnter();
        var before = (Lock(b), Count(b));
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20));
        b.Tap("Pointer");
        // The line is checked along with the panel because the first prompt may still be up right
        // after the tap.
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel") && b.Line() == "Throw Grenade!", 20), $"No grenade lesson; the commander says \"{b.Line()}\".");
        b.Run(0.5);
        var inTheLesson = (Lock(b), Count(b));
        b.Tap("Pointer");
        b.Run(1.5);

        // Before the lesson the button is locked at 0, in it open at 1, and after the throw the
        // count is back to 0.
        Assert.Equal(((true, "0"), (false, "1"), "0"), (before, inTheLesson, Count(b)));
        // The lesson's grenade shows on the button but is never added to the stored ammunition.
        Assert.Equal(0, b.Settings.GetInt("GrenadeAmmo"));
    }

    private static bool Lock(PlayedBattle b) => b.Find("GrenadeButton").FindChild("Lock")!.ActiveInHierarchy;

    private static string Count(PlayedBattle b) => b.Find("GrenadeButton").FindChild("Text")!.Get<Text>()!.Value;

    [Fact]
    public void In_the_lesson_a_touch_on_a_control_fires_no_shot()
    {
        using var b = Training();
        b.ContinueWithEnter();
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20));

        // Held while the shooting prompt is up, when a touch on the target would fire, so only the
        // control under the finger can stop the shot.
        b.Hold(b.OnScreen("Jkara"), seconds: 0.5);
        b.Run(0.5);

        Assert.Empty(b.Shots());
    }

    [Fact]
    public void The_grenade_flies_0_9_s_after_the_touch_to_the_target_wherever_the_touch_was()
    {
        using var b = Training();
        b.ContinueWithEnter();
        b.TouchThePrompt();
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20));

        // High over the far field, nowhere near the target.
        b.Hold(new Vec2(1100f, 150f), seconds: Frame);
        // The one-frame hold has already moved the clock on, so a frame is taken off; the throw
        // below is corrected alike, and the difference stays true.
        var touched = b.Now - Frame;
        Assert.True(b.RunUntil(() => b.Grenade is not null, 3), "No grenade was thrown.");
        var thrown = b.Now - Frame;
        var flight = b.Find("Manager").Get<TrainingMaster>()!.greanadeShooter;

        Assert.Equal(0.9f, thrown - touched, Frame * 1.5f);
        // The touch was far from the dummy, so equal positions mean that the target sets the aim,
        // not the finger.
        Assert.Equal(b.Find("dummy").Transform.Position, flight.ShootingPosition);
    }

    [Fact]
    public void The_farewell_follows_a_second_of_empty_box_and_a_second_call_neither_retypes_it_nor_reports_the_day_again()
    {
        using var b = Training();
        b.DoTheLessons();
        Assert.True(b.RunUntil(() => b.Line() == "", 2));
        var emptied = b.Now;
        Assert.True(b.RunUntil(() => b.Line() != "", 3));
        var typing = b.Now;

        b.Run(1);
        // Called out of turn, a second after the farewell began, to see that it is ignored.
        b.Master().sayNext();
        b.Run(0.5);
        var line = b.Line();

        Assert.Equal(1f, typing - emptied, Frame * 1.5f);
        // Typed over again, it would stand empty for a second now.
        Assert.StartsWith("Good Job! \nYou", line, StringComparison.Ordinal);
        Assert.Single(b.Analytics.CustomEvents);
    }
}
