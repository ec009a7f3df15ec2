/*
 * Checks the level selection screen: which picture, mission and title a level type shows, which
 * day buttons stored progress opens and marks, and where best results appear. Each test builds a
 * Selection, which stores the given progress, lays out the scene with everything hidden or locked,
 * adds the manager and runs one frame. That frame does the work under test; afterwards the tests
 * only read the scene through Shown, Enabled, Marked and the manager's labels.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Flow;

public sealed class ButtonLevelManagerTests
{
    /// <summary>
    /// A day counts as marked when its animator is in the second of these states, so the test sees
    /// the mark without any real animation.
    /// </summary>
    private static readonly AnimatorController Marker = new AnimatorControllerBuilder("LevelButton")
        .Layer("Base", l => l.State("Still", null).State(ButtonLevelManager.CurrentLevelState, null))
        .Build();

    /// <summary>The level selection of <paramref name="type"/> under <paramref name="stored"/> (key, value), after its first frame.</summary>
    private sealed class Selection
    {
        public readonly ButtonLevelManager Manager;

        public Selection(LevelType type, (string Key, int Value)[] stored)
        {
            var settings = new MemoryStoredSettings();
            // The settings are filled before the world is made, so the manager finds the progress
            // in its first frame.
            foreach (var (key, value) in stored) settings.SetInt(key, value);
            var rt = GameWorld.New(type, level: 1, settings: settings);
            var scene = rt.ActiveScene;
            // Four pictures and six mission texts, matching the highest indices that Screens
            // expects (3 and 5).
            var pictures = Holder(scene, "levelSprite", 4);
            var missions = Holder(scene, "MissionText", 6);
            var days = scene.Create("dayButtons");
            // The numbered buttons lie under dayButtons, so hiding that one object hides them all.
            var buttons = scene.Create("Buttons", days);
            for (var i = 0; i < 6; i++)
            {
                var day = scene.Create("Day" + (i + 1), buttons);
                day.Add(new Animator { Controller = Marker });
                // The button sits one level down, under a frame, as a scene may have it.
                scene.Create("Frame", day).AddChild("Button").Add(new Button { Interactable = false });
            }
            var endless = scene.Create("unlimitedlevelButton");
            // Added once the buttons and labels exist, with its references already set, because
            // its first frame reads and changes them.
            Manager = scene.Create("Manager").Add(new ButtonLevelManager
            {
                levelSprite = pictures,
                MissionText = missions,
                dayButtons = days,
                unlimitedlevelButton = endless,
                levelText = scene.Create("levelText").Add(new Text()),
                Buttons = buttons,
                bestLabels = [.. Enumerable.Range(1, 6).Select(d => scene.Create("Best" + d, buttons.GetChild(d - 1)).Add(new Text()))],
                unlimitedBestLabel = scene.Create("UnlimitedBest", endless).Add(new Text()),
            });
            rt.Tick(0.02f);
        }

        public int[] Shown(SceneObject holder) => Enumerable.Range(0, holder.ChildCount).Where(i => holder.GetChild(i).ActiveSelf).ToArray();

        /// <summary>
        /// Inactive objects must be searched too: on the endless level the numbered buttons are
        /// hidden under dayButtons, yet their state is still checked.
        /// </summary>
        public int Enabled => Enumerable.Range(0, 6).Count(i => Manager.Buttons.GetChild(i).GetInChildren<Button>(includeInactive: true)!.Interactable);

        /// <summary>
        /// Day numbers count from 1 and children from 0, so child 2 is reported as day 3.
        /// </summary>
        public int[] Marked => Enumerable.Range(0, 6)
            .Where(i => Manager.Buttons.GetChild(i).Get<Animator>()!.GetCurrentState().Name == ButtonLevelManager.CurrentLevelState)
            .Select(i => i + 1).ToArray();

        private static SceneObject Holder(Scene scene, string name, int children)
        {
            // The children start inactive, so any that Shown reports was switched on by the
            // manager.
            var holder = scene.Create(name);
            for (var i = 0; i < children; i++) scene.Create(name + i, holder).SetActive(false);
            return holder;
        }
    }

    /// <summary>
    /// Each day's best under its button (score, time of a won battle, accuracy, as many as there are), none where no
    /// battle of the day was played; the endless level's under its one button.
    /// </summary>
    [Theory]
    [InlineData(LevelType.FortLevel, new[] { "", "9 · 0:31 · 48 %", "", "", "14", "" }, "")]
    [InlineData(LevelType.UnlimitedLevel, new[] { "130", "", "", "", "", "" }, "130")]
    public void A_days_best_shows_under_its_button(LevelType type, string[] days, string endless)
    {
        // Both cases store the same records, so each also shows that the other type's bests stay
        // out. The fort gets day 2 in full (31 seconds reads 0:31) and day 5 with its score alone;
        // the endless level's 130 shows on its own label and on the first day's.
        var selection = new Selection(type,
        [
            ("FortLevel", 6), ("UnLimitedLevel", 100),
            ("Best.FortLevel.2.Score", 9), ("Best.FortLevel.2.Seconds", 31), ("Best.FortLevel.2.Accuracy", 48),
            ("Best.FortLevel.5.Score", 14), ("Best.UnlimitedLevel.1.Score", 130),
        ]);
        Assert.Equal(days, selection.Manager.bestLabels.Select(l => l.Value));
        Assert.Equal(endless, selection.Manager.unlimitedBestLabel!.Value);
    }

    /// <summary>
    /// Columns: type, stored progress, picture index, mission index, title, number of open buttons,
    /// marked days. Progress 3 opens days 1 to 3 and marks day 3; progress 7 opens all six and
    /// marks none, as there is no seventh button. The last row's type has no screen, so the border
    /// progress stored with it opens nothing.
    /// </summary>
    public static TheoryData<LevelType, (string, int)[], int[], int[], string, int, int[]> Screens => new()
    {
        // Nothing stored: the border pass before its first battle level, the training open and marked.
        { LevelType.BorderLevel, [], [0], [5], "Border Pass", 1, [1] },
        { LevelType.BorderLevel, [("BorderLevel", 2)], [0], [0], "Border Pass", 2, [2] },
        { LevelType.BorderLevel, [("BorderLevel", 3)], [0], [0], "Border Pass", 3, [3] },
        { LevelType.HillShooter, [("HillLevel", 1)], [1], [1], "Hill Watch", 1, [1] },
        { LevelType.FortLevel, [("FortLevel", 6)], [2], [2], "Fort Defence", 6, [6] },
        { LevelType.AssasinLevel, [("AssasinLevel", 7)], [3], [3], "Shoot Assasin", 6, [] },
        // A type reached without its progress (a battle started directly) opens no level.
        { LevelType.AssasinLevel, [], [3], [3], "Shoot Assasin", 0, [] },
        // The endless level's progress is its checkpoint: the opened level reads 0, a checkpoint of 100 marks nothing.
        { LevelType.UnlimitedLevel, [("UnLimitedLevel", -1)], [2], [4], "10000 level", 0, [] },
        { LevelType.UnlimitedLevel, [("UnLimitedLevel", 100)], [2], [4], "10000 level", 6, [] },
        { (LevelType)7, [("BorderLevel", 4)], [], [], "", 0, [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_selection_shows_its_type_and_opens_the_levels_the_stored_progress_allows_marking_the_highest(
        LevelType type, (string, int)[] stored, int[] picture, int[] mission, string title, int enabled, int[] marked)
    {
        var selection = new Selection(type, stored);

        // Compared as whole lists, so a second picture or mission left showing fails the test as
        // well.
        Assert.Equal(picture, selection.Shown(selection.Manager.levelSprite));
        Assert.Equal(mission, selection.Shown(selection.Manager.MissionText));
        Assert.Equal(title, selection.Manager.levelText.Value);
        Assert.Equal(enabled, selection.Enabled);
        Assert.Equal(marked, selection.Marked);
    }

    [Theory]
    [InlineData(LevelType.UnlimitedLevel, true)]
    [InlineData(LevelType.FortLevel, false)]
    [InlineData(LevelType.BorderLevel, false)]
    public void The_endless_level_has_its_one_button_in_place_of_the_numbered_ones(LevelType type, bool endless)
    {
        // Progress for both the fort and the endless level is stored in every case, so the type
        // alone decides which buttons appear.
        var selection = new Selection(type, [("FortLevel", 2), ("UnLimitedLevel", -1)]);

        // Comparing the pair in one go proves that exactly one of the two objects is active.
        Assert.Equal((endless, !endless), (selection.Manager.unlimitedlevelButton.ActiveSelf, selection.Manager.dayButtons.ActiveSelf));
    }
}
