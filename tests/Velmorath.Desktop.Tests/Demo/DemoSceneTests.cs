/*
 * Plays the demo scene through scripted frames and checks its camera, its walking traveller and
 * its buttons. Demo() builds the runtime for each test and hands it back with the scene loaded and
 * one frame run. The tests then drive it with Tick and read the outcome from components found by
 * object name. A click is a press and a release with a tick after each, so that both states are
 * sampled by a frame.
 */
using Velmorath.Desktop.Demo;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Demo;

public class DemoSceneTests
{
    /// <summary>
    /// Loads the scene into a new runtime, so no test inherits another's title or positions. A test
    /// that clicks passes its own input source and keeps the reference to script it.
    /// </summary>
    private static Runtime Demo(IInputSource? input = null, Engine.Services? services = null)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input, Services = services });
        var art = ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName));
        SceneCatalog.Register(rt, art);
        Assert.False(rt.SceneManager.Load(SceneCatalog.Demo).Failed);
        rt.Tick(0.02f);
        return rt;
    }

    [Fact]
    public void The_demo_has_a_main_camera_of_orthographic_size_3_5()
    {
        var camera = Demo().MainCamera;
        Assert.NotNull(camera);
        Assert.Equal(("MainCamera", 3.5f), (camera.Object.Tag, camera.OrthographicSize));
    }

    [Fact]
    public void The_traveller_walks_between_its_ends_turning_back_and_facing_the_way_it_goes()
    {
        var rt = Demo();
        var traveller = rt.ActiveScene.Find("Traveller")!;
        var patrol = traveller.Get<Patrol>()!;
        var xs = new List<float>();
        var facedBack = false;
        // 20 s of 0.05 s frames: more than one full round at 1.1 units/s over 7.2 units.
        for (var i = 0; i < 400; i++)
        {
            var before = traveller.Transform.Position.X;
            rt.Tick(0.05f);
            var x = traveller.Transform.Position.X;
            // A frame that ends where it began checks neither direction, so a pause or an exact
            // turn at an end does not fail.
            xs.Add(x);
            // Facing is the sign of the world right axis: turned about y, it points back along -x.
            if (x < before) { Assert.True(traveller.Transform.Right.X < -0.99f); facedBack = true; }
            if (x > before) Assert.True(traveller.Transform.Right.X > 0.99f);
        }
        // The leftward check sits behind a condition and would pass unseen if the traveller never
        // turned, so the flag demands at least one step back.
        Assert.True(facedBack);
        // One frame covers 1.1 × 0.05 = 0.055 units, so some sample must fall within 0.06 of each
        // end. The outer bounds also forbid overshooting either end.
        Assert.InRange(xs.Min(), patrol.From, patrol.From + 0.06f);
        Assert.InRange(xs.Max(), patrol.To - 0.06f, patrol.To);
    }

    [Fact]
    public void Clicking_the_button_sounds_the_horn_and_switches_the_title_and_back()
    {
        var input = new ScriptedInputSource { ScreenSize = new Vec2(1600, 900) };
        var rt = Demo(input);
        var title = rt.ActiveScene.Find("Title")!.Get<Text>()!;
        var button = rt.ActiveScene.Find("Button")!;
        var horn = button.Get<AudioSource>()!;
        // The input takes screen positions while the rectangle is in canvas units, so its centre
        // is found after conversion for the 1600x900 screen set above.
        var onButton = button.Get<RectTransform>()!.Canvas!.CanvasToScreen(button.Get<RectTransform>()!.GetCanvasRect()).Center;

        void Click()
        {
            input.Press(onButton);
            rt.Tick(0.02f);
            input.Release();
            rt.Tick(0.02f);
        }

        Assert.Equal((DemoScene.Title, false), (title.Value, horn.IsPlaying));
        Click();
        Assert.Equal((DemoScene.ClickedTitle, true), (title.Value, horn.IsPlaying));
        // The horn is short: it has died away well within a second.
        for (var i = 0; i < 50; i++) rt.Tick(0.02f);
        // The 50 frames of 0.02 s make one second. Silence here also shows that the horn does not
        // loop.
        Assert.False(horn.IsPlaying);
        Click();
        Assert.Equal(DemoScene.Title, title.Value);
    }

    [Theory]
    [InlineData("LeaderboardButton", 1, 0)]
    [InlineData("AchievementsButton", 0, 1)]
    public void Each_games_button_opens_its_screen_of_the_games_service(string name, int leaderboards, int achievements)
    {
        var input = new ScriptedInputSource { ScreenSize = new Vec2(1280, 720) };
        var games = new FakeGamesService();
        var rt = Demo(input, new Engine.Services { Games = games });
        var rect = rt.ActiveScene.Find(name)!.Get<RectTransform>()!;

        input.Press(rect.Canvas!.CanvasToScreen(rect.GetCanvasRect()).Center);
        rt.Tick(0.02f);
        input.Release();
        rt.Tick(0.02f);

        // Both counts are compared, so a button that opens the other screen, or both, fails.
        Assert.Equal((leaderboards, achievements), (games.LeaderboardScreensShown, games.AchievementScreensShown));
    }

    [Fact]
    public void A_press_beside_the_button_changes_nothing()
    {
        var input = new ScriptedInputSource();
        var rt = Demo(input);
        // Same press and release rhythm as a real click, so only the position can keep the title
        // from changing.
        input.Press(new Vec2(100f, 100f));
        rt.Tick(0.02f);
        input.Release();
        rt.Tick(0.02f);
        Assert.Equal(DemoScene.Title, rt.ActiveScene.Find("Title")!.Get<Text>()!.Value);
    }
}
