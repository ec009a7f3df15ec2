/*
 * Checks the two loaders that lead from the first scene to the title, "FrontPlay". StartLoader is
 * kept across the swap with its children and sets a frame rate of 60, while InitialLoadingLevel
 * goes with its scene. Most tests build a first scene with a fake platform, tick once so that the
 * load exists, then run frames until the title is active. Others follow the fading card while the
 * title takes many frames to build, and a stored full screen setting on the first frame.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Loading;

public class StartUpLoaderTests
{
    private const float Frame = SceneChain.Frame;

    private static (Runtime Rt, FakePlatform Platform, SceneObject Loader) FirstScene(Func<Behaviour> loader)
    {
        var platform = new FakePlatform();
        var rt = GameWorld.New(services: new Services { Platform = platform });
        rt.RegisterScenes("FrontPlay");
        var obj = rt.ActiveScene.Create("StartUp");
        obj.Add(loader());
        // The child shows whether the whole object tree crosses to the new scene or is lost with
        // the old one.
        obj.AddChild("LivesWithTheLoader");
        return (rt, platform, obj);
    }

    /// <summary>
    /// Call this only after a first tick: asyncLoadLevel is read as non-null, and the loader sets
    /// it once it runs.
    /// </summary>
    private static SceneLoad LoadOf(Behaviour loader) => loader switch
    {
        StartLoader s => s.asyncLoadLevel!,
        InitialLoadingLevel i => i.asyncLoadLevel!,
        _ => throw new ArgumentException(loader.GetType().Name),
    };

    [Theory]
    // The kept loader's card stays its second from the first frame, the load being ready a frame in.
    [InlineData(true, 0.98, 60, true)]
    [InlineData(false, 0.5, 0, false)]
    public void The_first_scene_hands_over_to_the_title(bool livesForTheRun, double shown, int frameRate, bool kept)
    {
        var (rt, platform, obj) = FirstScene(() => livesForTheRun ? new StartLoader() : new InitialLoadingLevel());
        rt.Tick(Frame);
        var loader = obj.Get<Behaviour>()!;

        Assert.Equal(shown + Frame, rt.SecondsShownOnceReady(LoadOf(loader)), 1e-4);

        Assert.Equal("FrontPlay", rt.ActiveScene.Name);
        Assert.Equal(frameRate, platform.TargetFrameRate);
        Assert.Equal(kept, obj.Exists());
        Assert.Equal(kept, rt.ActiveScene.Find("LivesWithTheLoader") is not null);
    }

    [Theory]
    // frames the title's build takes, seconds from the card's first frame to the title
    [InlineData(1, 1.0)]
    [InlineData(40, 1.0)]
    [InlineData(60, 1.4)]
    public void The_start_up_card_shows_a_second_or_until_the_title_is_ready_and_fades_out_before_it(int buildFrames, double titleAt)
    {
        var rt = GameWorld.New(services: new Services { Platform = new FakePlatform() });
        // At 0.02 s a frame, 40 build frames take 0.8 s and fit within the card's second, while 60
        // take 1.2 s and push the title back to about 1.4 s.
        rt.SceneManager.Register("FrontPlay", scene => Steps(scene, buildFrames));
        var cover = rt.ActiveScene.Create("Cover").Add(new Image());
        var fade = cover.Object.Add(new CoverFade { cover = cover });
        rt.ActiveScene.Create("StartUp").Add(new StartLoader { fade = fade });

        var opacities = new List<(double Time, float Opacity)>();
        // The root object is made in the last build step, so finding it marks the title's arrival;
        // the 5 s limit ends the loop if it never comes.
        while (rt.ActiveScene.Find("FrontPlayRoot") is null && rt.Time.NowPrecise < 5)
        {
            rt.Tick(Frame);
            opacities.Add((rt.Time.NowPrecise, fade.Opacity));
        }
        // The last entry is the frame of the swap, so the one before it is the last frame in which
        // the card was seen.
        var swap = opacities[^1].Time;
        var lastCardFrame = opacities[^2];

        // Within the two frames a held load takes to see its moment and swap.
        Assert.Equal(titleAt, swap - opacities[0].Time, 2 * Frame + 1e-3);
        Assert.All(opacities.Where(o => o.Time < swap - StartLoader.FadeSeconds - Frame), o => Assert.Equal(0f, o.Opacity));
        Assert.True(lastCardFrame.Opacity > 0.8f, $"The card was at {lastCardFrame.Opacity} of its fade when the title came.");
    }

    private static IEnumerable<float> Steps(Scene scene, int frames)
    {
        // Reports the part done after each step: 40 frames give 1/40 to 39/40, then the root and
        // 1. With one frame the loop is skipped and the root is made in the first step.
        for (var i = 1; i < frames; i++) yield return i / (float)frames;
        scene.Create("FrontPlayRoot");
        yield return 1f;
    }

    [Fact]
    public void The_kept_loader_ends_its_routine_once_the_title_is_active()
    {
        var (rt, _, obj) = FirstScene(() => new StartLoader());
        rt.Tick(Frame);
        rt.SecondsShownOnceReady(obj.Get<StartLoader>()!.asyncLoadLevel!);

        // The routine needs one more frame after the swap to see that its load is done and end.
        rt.Tick(Frame);

        Assert.Equal(0, rt.Routines.RunningCount);
        Assert.True(obj.Get<StartLoader>()!.asyncLoadLevel!.IsDone);
    }

    [Fact]
    public void A_stored_full_screen_holds_from_the_first_frame_before_the_title()
    {
        var settings = new MemoryStoredSettings();
        // Stored before the runtime exists, as it would be from an earlier run of the game.
        settings.SetInt(PlayerSettings.FullScreenKey, 1);
        var platform = new FakePlatform();
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Settings = settings, Services = new Services { Platform = platform } });
        // The runtime is built directly here, so the test makes it the current one itself.
        rt.MakeCurrent();
        rt.RegisterScenes("FrontPlay");
        rt.ActiveScene.Create("StartUp").Add(new StartLoader());

        rt.Tick(Frame);

        Assert.True(platform.FullScreen);
        // Only one frame has run, so full screen was set while the first scene was still showing.
        Assert.NotEqual("FrontPlay", rt.ActiveScene.Name);
    }
}
