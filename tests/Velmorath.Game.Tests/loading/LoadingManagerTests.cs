/*
 * Checks how LoadingManager takes the player from a menu to the next scene: which scene a button
 * opens, how the level context changes, what the loading screen shows and for how long. Menu
 * builds the world, registers the small scenes of SceneChain, adds a loader and runs one frame. A
 * test then calls a load method and either looks at the screen at once or runs frames until the
 * scene changes. Simple loading shows the plain screen for 0.2 s, the other kind adds a tip panel
 * and lasts 3 s, both in game time.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Loading;

public class LoadingManagerTests
{
    private const float Frame = SceneChain.Frame;

    private static (Runtime Rt, LoadingManager Loader) Menu(LevelType type = LevelType.BorderLevel, int level = 3, bool simpleLoading = true)
    {
        var rt = GameWorld.New(type, level);
        rt.RegisterScenes();
        var loader = rt.AddLoadingManager(simpleLoading);
        // One frame runs first, so a test meets the loader after its start-up work, with the
        // screen parts hidden.
        rt.Tick(Frame);
        return (rt, loader);
    }

    private static string SceneAfterLoading(Runtime rt)
    {
        // Four seconds outlast even the 3 s screen with a tip, so either kind of load has
        // finished.
        rt.RunFor(4f, Frame);
        return rt.ActiveScene.Name;
    }

    [Fact]
    public void When_created_the_screen_parts_are_hidden_but_the_screen_object_is_left_as_the_scene_has_it()
    {
        var (_, loader) = Menu();

        Assert.True(loader.Screen().ActiveSelf);
        Assert.Equal([false, false, false], loader.ScreenChildrenShown());
        Assert.Same(loader, LoadingManager.Instance);
    }

    [Theory]
    [InlineData(LevelType.BorderLevel, 1, "Tutorial")]
    [InlineData(LevelType.BorderLevel, 2, "BorderLevel")]
    [InlineData(LevelType.HillShooter, 1, "HillLevel")]
    [InlineData(LevelType.FortLevel, 6, "FortLevel")]
    [InlineData(LevelType.AssasinLevel, 4, "AssasinLevel")]
    [InlineData(LevelType.UnlimitedLevel, 1, "FortLevel")]
    [InlineData(LevelType.UnlimitedLevel, 9, "FortLevel")]
    public void A_level_button_sets_the_level_number_and_opens_that_level_s_battle_scene(LevelType type, int level, string scene)
    {
        // The context starts at level 5, a number no row asks for, so a match shows that the
        // button set it.
        var (rt, loader) = Menu(type, level: 5);

        loader.loadCurrentLevel(level);

        Assert.Equal(level, InterLevelManager.Instance.CurrentLevel);
        Assert.Equal(scene, SceneAfterLoading(rt));
    }

    [Theory]
    [InlineData(1, LevelType.BorderLevel)]
    [InlineData(2, LevelType.FortLevel)]
    [InlineData(3, LevelType.HillShooter)]
    [InlineData(4, LevelType.AssasinLevel)]
    [InlineData(5, LevelType.UnlimitedLevel)]
    [InlineData(0, LevelType.AssasinLevel)]
    [InlineData(6, LevelType.AssasinLevel)]
    public void A_level_type_button_chooses_the_type_by_code_from_level_1_and_opens_the_level_menu(int code, LevelType type)
    {
        // Starting from AssasinLevel at level 4 lets the rows for codes 0 and 6 show that an
        // unknown code keeps the type, yet is still stored as the code and still resets the level
        // to 1.
        var (rt, loader) = Menu(LevelType.AssasinLevel, level: 4);

        loader.loadNewLevel(code);

        var context = InterLevelManager.Instance;
        Assert.Equal((type, code, 1), (context.CurrentLevelType, context.CurrentLevelCode, context.CurrentLevel));
        Assert.Equal("Buttons", SceneAfterLoading(rt));
    }

    [Theory]
    [InlineData(true, 0.2)]
    [InlineData(false, 3.0)]
    public void The_new_scene_takes_over_in_the_frame_after_the_screen_has_shown_for_its_time_once_the_load_is_ready(bool simpleLoading, double shown)
    {
        var (rt, loader) = Menu(simpleLoading: simpleLoading);

        loader.loadLevel("Buttons");

        // The swap comes one frame after the wait ends: 0.2 + 0.02 = 0.22 s for the plain screen
        // and 3.02 s for the one with a tip.
        Assert.Equal(shown + Frame, rt.SecondsShownOnceReady(loader.asyncLoadLevel!), 1e-4);
        Assert.Equal("Buttons", rt.ActiveScene.Name);
    }

    [Fact]
    public void The_wait_counts_game_time()
    {
        var (rt, loader) = Menu(simpleLoading: true);
        // At half speed, 0.3 s of running is 0.15 s of game time, short of the 0.2 s wait; the
        // next 0.2 s brings it to 0.25 s, enough for the wait and the swap.
        rt.Time.Scale = 0.5f;

        loader.loadLevel("Buttons");
        rt.RunFor(0.3f, Frame);
        Assert.NotEqual("Buttons", rt.ActiveScene.Name);

        rt.RunFor(0.2f, Frame);
        Assert.Equal("Buttons", rt.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true, new[] { true, false, true })]
    [InlineData(false, new[] { true, true, true })]
    public void The_loading_screen_fades_in_with_the_tip_panel_only_when_loading_is_not_simple(bool simpleLoading, bool[] shown)
    {
        var (_, loader) = Menu(simpleLoading: simpleLoading);

        loader.loadLevel("Buttons");

        // The flags stand for backdrop, tip panel and spinner in child order. No frame has run
        // since loadLevel, so the call itself must show them and start the fade.
        Assert.Equal(shown, loader.ScreenChildrenShown());
        Assert.Equal("FadeIn", loader.Screen().Get<Animator>()!.GetCurrentState().Name);
    }

    [Fact]
    public void A_plain_screen_leaves_the_tip_untouched()
    {
        var (_, loader) = Menu(simpleLoading: true);

        loader.loadLevel("Buttons");

        Assert.Equal(("", null), (loader.TipText(), loader.TipPicture()));
    }

    [Fact]
    public void A_tip_is_one_of_eight_with_its_picture_and_the_endless_level_tip_comes_three_times_in_ten()
    {
        var rt = GameWorld.New();
        rt.RegisterScenes();
        // Keyed by text because two tips share the Jkara picture, so a picture alone would not
        // tell them apart.
        var expected = new Dictionary<string, Sprite>
        {
            ["Simple Gun has unlimited Ammo but is less powerful"] = SceneChain.SimpleGun,
            ["Double Gun is effective in long range"] = SceneChain.Double,
            ["Shot gun is effective in short range"] = SceneChain.ShotGun,
            ["Use Grenade to kill multiple enemies"] = SceneChain.Grenade,
            ["Use FirstAid to reboost Player health"] = SceneChain.HumanAid,
            ["Use FortAid for fort repairs"] = SceneChain.Fort,
            ["Jkara makes you and your soldiers powerful"] = SceneChain.Jkara,
            ["Collect Ammo for the 10000 level"] = SceneChain.Jkara,
        };
        // Of 3000 draws about 900 should be the endless level tip and about 300 each of the other
        // seven. The ranges below allow 810 to 990 and 240 to 360, several standard deviations
        // either way, so chance alone should hardly ever fail the test.
        const int loads = 3000;
        var seen = new Dictionary<string, int>();

        // Each scene's loader shows one tip; many loaders in one scene draw many.
        for (var i = 0; i < loads; i++)
        {
            var loader = rt.AddLoadingManager(simpleLoading: false);
            loader.loadLevel("Buttons");
            var text = loader.TipText();
            Assert.True(expected.TryGetValue(text, out var picture), $"unexpected tip '{text}'");
            Assert.Same(picture, loader.TipPicture());
            seen[text] = seen.GetValueOrDefault(text) + 1;
        }

        Assert.Equal(expected.Count, seen.Count);
        Assert.InRange(seen["Collect Ammo for the 10000 level"] / (double)loads, 0.27, 0.33);
        Assert.All(seen.Where(s => s.Key != "Collect Ammo for the 10000 level"), s => Assert.InRange(s.Value / (double)loads, 0.08, 0.12));
    }

    [Fact]
    public void Only_the_first_request_of_a_scene_loads_even_from_a_second_button()
    {
        var (rt, loader) = Menu();
        var activations = new List<string>();
        // Subscribed before the first request, so a second scene swap within the 4 s run would
        // show up in the list.
        rt.SceneManager.SceneActivated += s => activations.Add(s.Name);

        loader.loadLevel("Buttons");
        rt.Tick(Frame);
        loader.loadLevel("Buttons");
        loader.loadButtonsLevel();
        loader.loadLevel("FortLevel");
        rt.RunFor(4f, Frame);

        Assert.Equal(["Buttons"], activations);
    }

    [Fact]
    public void A_level_choice_made_while_a_load_runs_still_changes_what_the_scene_being_loaded_will_read()
    {
        var (rt, loader) = Menu(LevelType.BorderLevel, level: 1);

        // Level 3 is set before the scene is picked, so BorderLevel starts loading and not the
        // Tutorial of level 1. The two later calls change only the context: level 5 first, then
        // HillShooter with code 3 and level 1.
        loader.loadCurrentLevel(3);
        loader.loadCurrentLevel(5);
        Assert.Equal(5, InterLevelManager.Instance.CurrentLevel);
        loader.loadNewLevel(3);

        var context = InterLevelManager.Instance;
        Assert.Equal((LevelType.HillShooter, 3, 1), (context.CurrentLevelType, context.CurrentLevelCode, context.CurrentLevel));
        Assert.Equal("BorderLevel", SceneAfterLoading(rt));
    }

    [Fact]
    public void The_level_menu_button_always_uses_the_plain_screen()
    {
        // The loader begins with tips switched on, so the 0.2 s wait below shows that
        // loadButtonsLevel itself turns simpleLoading on.
        var (rt, loader) = Menu(simpleLoading: false);

        loader.loadButtonsLevel();

        Assert.True(loader.simpleLoading);
        Assert.Equal([true, false, true], loader.ScreenChildrenShown());
        Assert.Equal(0.2 + Frame, rt.SecondsShownOnceReady(loader.asyncLoadLevel!), 1e-4);
        Assert.Equal("Buttons", rt.ActiveScene.Name);
    }

    [Fact]
    public void A_load_that_is_done_at_the_first_look_asks_for_no_activation()
    {
        var (rt, loader) = Menu();

        // The name was never registered, so the load fails; nothing may stay scheduled or running,
        // and the menu scene must remain active.
        loader.loadLevel("NoSuchScene");
        rt.RunFor(1f, Frame);

        Assert.True(loader.asyncLoadLevel!.Failed);
        Assert.Equal(0, rt.Scheduler.PendingCount);
        Assert.Equal(0, rt.Routines.RunningCount);
        Assert.Same(loader.Object.Scene, rt.ActiveScene);
    }
}
