/*
 * Exercises GameHost, which runs a game frame by frame under the control of a test. Each test
 * builds a host with the scenes that Battlefield registers, then loads a scene, scripts touches or
 * runs frames, and inspects the runtime behind the host. Scripted touches take effect when the
 * next Step runs, so the order of scripting, stepping and sampling matters. The remaining tests
 * cover scene changes, errors from behaviours, teardown and the service fakes.
 */
using Velmorath.Engine.Tests.Scenes;

namespace Velmorath.Engine.Tests.Hosting;

public class GameHostTests
{
    /// <summary>
    /// Outlives the host, so teardown entries can still be read after dispose. xUnit creates the
    /// class anew for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// Registers the scenes by name; their contents are built on loading. The empty scene serves to
    /// show which objects survive a change of scene.
    /// </summary>
    private void Battlefield(SceneManager scenes)
    {
        scenes.Register("Field", scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Tag = "MainCamera";
            camera.Transform.Position = new Vec3(1f, 0.5f, -10f);
            camera.Add(new Camera { OrthographicSize = 3.5f });
            scene.Create("Post").Add(new MomentProbe { Journal = _journal });
        });
        scenes.Register("Empty Field", _ => { });
    }

    [Theory]
    // seconds, frame time, frames
    [InlineData(1.0, 1f / 60f, 60)]
    [InlineData(0.5, 0.02f, 25)]
    [InlineData(2.5, 1f / 30f, 75)]
    [InlineData(0.01, 0.02f, 1)]
    [InlineData(0.0, 1f / 60f, 0)]
    public void RunFor_runs_the_whole_frames_that_cover_the_time(double seconds, float frameTime, int frames)
    {
        using var host = new GameHost(Battlefield, new GameHostOptions { FrameTime = frameTime });

        var ran = host.RunFor(seconds);

        // Partial frames round up: 0.01 s at 0.02 s per frame still runs one. Rounding up must
        // tolerate float error, though: 0.02f is slightly less than 0.02, so 25 frames fall a hair
        // short of 0.5 s and still have to count as covering it.
        Assert.Equal(frames, ran);
        Assert.Equal(frames, host.Runtime.Time.FrameCount);
        Assert.Equal(frames * frameTime, host.Runtime.Time.NowPrecise, 1e-4);
    }

    [Theory]
    // seconds, frame time: each would run frames without end
    [InlineData(double.PositiveInfinity, 1f / 60f)]
    [InlineData(double.NaN, 1f / 60f)]
    [InlineData(1.0, 0f)]
    [InlineData(1.0, float.NaN)]
    public void RunFor_and_RunUntil_refuse_a_span_that_would_never_end(double seconds, float frameTime)
    {
        using var host = new GameHost(Battlefield, new GameHostOptions { FrameTime = frameTime });

        Assert.Throws<ArgumentOutOfRangeException>(() => host.RunFor(seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.RunUntil(() => false, seconds));
        // Both calls must refuse before running a first frame, not after noticing that the time
        // never runs out.
        Assert.Equal(0, host.Runtime.Time.FrameCount);
    }

    [Theory]
    // frame at which the condition first holds (-1: never), seconds allowed, held, frames run
    [InlineData(10, 1.0, true, 10)]
    [InlineData(0, 1.0, true, 0)]
    [InlineData(-1, 0.5, false, 30)]
    public void RunUntil_stops_at_the_first_frame_the_condition_holds_or_at_the_limit(int holdsAt, double maxSeconds, bool held, int frames)
    {
        using var host = new GameHost(Battlefield);

        // The condition is tested before the first frame as well, so one that already holds runs
        // none. When it never holds, the default frame time turns 0.5 s into 30 frames and the
        // result is false.
        var result = host.RunUntil(() => holdsAt >= 0 && host.Runtime.Time.FrameCount >= holdsAt, maxSeconds);

        Assert.Equal(held, result);
        Assert.Equal(frames, host.Runtime.Time.FrameCount);
    }

    [Fact]
    public void A_scripted_touch_begins_holds_moves_and_ends_on_successive_frames()
    {
        using var host = new GameHost(Battlefield);
        var input = host.Runtime.Input;
        var seen = new List<string>();
        // Reads the input as the game would see it after a step. GetTouch(0) is asked for only
        // while a touch exists; otherwise the held state of Fire1 is noted, to show that it was
        // let go with the finger.
        void Sample() => seen.Add(input.TouchCount == 0
            ? $"none fire={input.GetButton("Fire1")}"
            : $"{input.GetTouch(0).Phase} {input.GetTouch(0).Position} down={input.GetButtonDown("Fire1")}");

        host.Touch(new Vec2(100, 200));
        host.Step(); Sample();
        host.Step(); Sample();
        // Touching again while the finger is down moves it; it does not begin a second touch.
        host.Touch(new Vec2(120, 200));
        host.Step(); Sample();
        // The release is reported as Ended for one frame at the last position, and the touch
        // disappears in the frame after.
        host.Release();
        host.Step(); Sample();
        host.Step(); Sample();

        Assert.Equal(new[]
        {
            "Began <100, 200> down=True",
            "Stationary <100, 200> down=False",
            "Moved <120, 200> down=False",
            "Ended <120, 200> down=False",
            "none fire=False",
        }, seen);
    }

    [Fact]
    public void TouchWorld_touches_the_screen_point_where_the_main_camera_shows_the_world_point()
    {
        using var host = new GameHost(Battlefield);
        // No scene with a main camera is loaded yet, so the world point cannot be projected.
        Assert.Throws<InvalidOperationException>(() => host.TouchWorld(Vec3.Zero));
        host.Load("Field");

        host.TouchWorld(new Vec3(3f, -1f, 7f));
        host.Step();

        var touch = host.Runtime.Input.GetTouch(0).Position;
        // The round trip back through the same camera avoids any assumption about screen size.
        // Depth is not compared, since a screen point does not carry the 7 of the target.
        var world = host.Runtime.MainCamera!.ScreenToWorld(new Vec3(touch, 0f));
        Assert.Equal(3f, world.X, 1e-3f);
        Assert.Equal(-1f, world.Y, 1e-3f);
    }

    [Fact]
    public void The_host_loads_finds_kept_objects_rethrows_callback_errors_and_tears_everything_down_on_dispose()
    {
        var host = new GameHost(Battlefield);
        host.Load("Field");
        host.Step();
        // The object has to be marked before the next load, or it would go away with its scene as
        // the camera does.
        host.Runtime.KeepAcrossLoads(host.Find("Post")!);
        host.Load("Empty Field");
        host.Step();

        Assert.Equal("Empty Field", host.ActiveScene.Name);
        Assert.NotNull(host.Find("Post"));
        Assert.Null(host.Find("Main Camera"));

        host.ActiveScene.Create("Faulty").Add<Faulty>();
        // The exception comes from Update during the step, so adding the behaviour succeeds and
        // Step has to pass the error on.
        Assert.Throws<InvalidOperationException>(() => host.Step());

        // Disposed by hand instead of with using, because the journal is checked afterwards.
        // Dispose must also work after a step that threw.
        host.Dispose();
        Assert.Contains(_journal, e => e.StartsWith("Post:OnDestroy", StringComparison.Ordinal));
    }

    [Fact]
    public void The_host_hands_its_fakes_and_identifiers_to_the_game()
    {
        var ids = new ServiceSettings { AdAppKey = "0a1b2c3d4" };
        using var host = new GameHost(Battlefield, new GameHostOptions { ServiceIdentifiers = ids });

        // The calls go through the runtime's services as game code would make them; the host's
        // fakes then show what arrived.
        host.Runtime.Services.Games.ReportScore("board", 120);
        host.Runtime.Services.Platform.OpenUrl("page");
        host.Runtime.Services.Platform.Quit();

        // The game must receive the very same settings instance.
        Assert.Same(ids, host.Runtime.Services.Identifiers);
        Assert.Equal(new[] { ("board", 120L) }, host.Games.ReportedScores);
        Assert.Equal(new[] { "page" }, host.Platform.OpenedUrls);
        Assert.Equal(1, host.Platform.QuitRequests);
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken behaviour");
    }
}
