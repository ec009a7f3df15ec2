/*
 * Checks the button that loads a scene by name, with and without the cover shown over the wait.
 * Menu builds the starting scene: a cover with two hidden children, a button set to load
 * "Buttons", and one frame run. The tests press the button through either of its two methods, then
 * follow the load through the cover's children, the log lines and the active scene.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Loading;

public class LevelLoadByNameTests
{
    private const float Frame = SceneChain.Frame;

    private sealed class Menu
    {
        public readonly Runtime Rt = GameWorld.New();
        public readonly levelLoadByName Button;
        public readonly SceneObject Cover;

        public Menu(bool withCover = true)
        {
            Rt.RegisterScenes("Buttons");
            // Only the name differs: the object without a cover's name still carries LoadingObject
            // and its children, so that case rests on the cover being looked up by name.
            Cover = Rt.ActiveScene.Create(withCover ? "LoadingObject" : "SomethingElse");
            Cover.Add(new LoadingObject());
            Cover.AddChild("Curtain").SetActive(false);
            Cover.AddChild("Spinner").SetActive(false);
            Button = Rt.ActiveScene.Create("PlayButton").Add(new levelLoadByName { levelName = "Buttons" });
            Rt.Tick(Frame);
        }

        public bool[] CoverShown => [Cover.GetChild(0).ActiveSelf, Cover.GetChild(1).ActiveSelf];

        public int LogLines(string text) => Rt.Log.Lines.Count(l => l.Message == text);
    }

    [Fact]
    public void The_cover_shows_at_once_and_the_scene_takes_over_in_the_frame_after_the_load_is_ready()
    {
        var m = new Menu();

        m.Button.loadLevel();

        Assert.Equal([true, true], m.CoverShown);
        Assert.Equal(1, m.LogLines("load level Buttons"));
        Assert.Equal(1, m.LogLines(" set Active screen True"));
        // Runs the frames up to the swap, so the checks after it see the new scene. The expected
        // time is a single frame, 0.02 s, as this button adds no wait of its own.
        Assert.Equal(Frame, m.Rt.SecondsShownOnceReady(m.Button.asyncLoadLevel!), 1e-4);
        Assert.Equal("Buttons", m.Rt.ActiveScene.Name);
        Assert.Equal(1, m.LogLines(" set Active screen False"));
    }

    [Fact]
    public void Without_the_cover_the_same_load_runs_and_the_cover_is_never_shown()
    {
        var m = new Menu();

        m.Button.loadLevelWithoutLoadingScreen();
        m.Rt.Tick(Frame);

        Assert.Equal([false, false], m.CoverShown);
        Assert.Equal(1, m.LogLines("load level Buttons"));
        Assert.Equal(0, m.LogLines(" set Active screen True"));
        m.Rt.Tick(Frame);
        Assert.Equal("Buttons", m.Rt.ActiveScene.Name);
    }

    [Fact]
    public void A_second_press_starts_nothing()
    {
        var m = new Menu();
        var activations = 0;
        // Subscribed after the menu is set up, so only swaps caused by the presses count.
        m.Rt.SceneManager.SceneActivated += _ => activations++;

        m.Button.loadLevel();
        m.Button.loadLevel();
        // The other method must be refused too, since both start the same load.
        m.Button.loadLevelWithoutLoadingScreen();
        m.Rt.RunFor(0.5f, Frame);

        Assert.Equal(1, m.LogLines("load level Buttons"));
        Assert.Equal(1, activations);
    }

    [Fact]
    public void A_scene_without_a_cover_screen_still_loads()
    {
        var m = new Menu(withCover: false);

        m.Button.loadLevel();
        m.Rt.RunFor(0.1f, Frame);

        Assert.Equal("Buttons", m.Rt.ActiveScene.Name);
    }

    [Fact]
    public void The_cover_hides_0_15_s_after_it_is_asked_to()
    {
        var m = new Menu();
        var cover = m.Cover.Get<LoadingObject>()!;
        // The children start hidden, so they are shown first to give the delayed hiding something
        // to do.
        cover.showLoadingScreen(true);

        cover.showLoadingScreen(false);
        // 7 frames of 0.02 s: 0.14 s.
        for (var i = 0; i < 7; i++) m.Rt.Tick(Frame);
        Assert.Equal([true, true], m.CoverShown);

        // The eighth frame reaches 0.16 s, the first past the 0.15 s delay.
        m.Rt.Tick(Frame);
        Assert.Equal([false, false], m.CoverShown);
    }
}
