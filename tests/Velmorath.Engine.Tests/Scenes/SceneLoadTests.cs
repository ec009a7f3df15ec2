/*
 * Pins how SceneManager loads scenes, frame by frame, against a real Runtime that only moves when
 * a test calls Tick. Probes placed in the scenes write entries such as "Old:Update@6" (object,
 * callback, frame number) into one shared journal, and the tests compare that text or the
 * SceneLoad handle's Progress, IsDone and Failed. Frame numbers in the expectations count the Tick
 * calls since the runtime was made, so adding or removing a Tick shifts all later ones. Load
 * completes within the call, while LoadAsync and LoadBuilt need ticks before their scene goes
 * live.
 */
namespace Velmorath.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// Shared by all probes of one test, so the order of entries is the order of callbacks across
    /// objects and scenes. Tests clear it when they want to compare a single frame's entries
    /// exactly.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly Runtime _rt = new(new RuntimeSetup { RethrowCallbackErrors = true });

    private SceneManager Scenes => _rt.SceneManager;

    /// <summary>
    /// Gives the scene a single root named after the scene itself, which is why a journal prefix
    /// such as "Old:" can stand for the whole scene.
    /// </summary>
    private void RegisterProbeScene(string name) =>
        Scenes.Register(name, scene => scene.Create(name).Add(new MomentProbe { Journal = _journal }));

    /// <summary>
    /// Yields one time fewer than there are pieces: 4 pieces yield 0.25, 0.5 and 0.75, and the
    /// fourth piece is made in the step that ends the enumeration. With 1 piece nothing is yielded
    /// and the build takes a single step.
    /// </summary>
    private IEnumerable<float> BuildInSteps(Scene scene, int pieces)
    {
        for (var i = 1; i <= pieces; i++)
        {
            scene.Create($"Piece{i}").Add(new MomentProbe { Journal = _journal });
            if (i < pieces) yield return (float)i / pieces;
        }
    }

    [Fact]
    public void A_held_load_waits_at_exactly_ready_then_swaps_scenes_in_one_frame_keeping_kept_objects()
    {
        RegisterProbeScene("Old");
        RegisterProbeScene("New");
        Scenes.Load("Old");
        var kept = _rt.ActiveScene.Create("Kept");
        kept.Add(new MomentProbe { Journal = _journal });
        _rt.KeepAcrossLoads(kept);
        _rt.Tick(Frame);

        var load = Scenes.LoadAsync("New");
        load.AllowActivation = false;
        // Frame 1 has already run, so these five ticks are frames 2 to 6 and the activation
        // further down falls in frame 7.
        for (var i = 0; i < 5; i++)
        {
            _rt.Tick(Frame);
            Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
            // Fixes the constant's value as well, because callers may compare progress with a
            // literal 0.9.
            Assert.Equal(0.9f, load.Progress);
            Assert.False(load.IsDone);
            Assert.Equal("Old", _rt.ActiveScene.Name);
        }
        Assert.DoesNotContain(_journal, e => e.StartsWith("New:", StringComparison.Ordinal));
        Assert.Contains("Old:Update@6", _journal);

        // Emptied so that the exact comparison below covers frame 7 alone.
        _journal.Clear();
        load.AllowActivation = true;
        _rt.Tick(Frame);

        Assert.Equal("New", _rt.ActiveScene.Name);
        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        Assert.Equal(1f, load.Progress);
        // The old scene is torn down before the new one wakes, and the new root gets Awake,
        // OnEnable, Start and its first Update in the same frame. "Kept" shows only an Update:
        // being kept across the load must cause no disable, destroy or second wake.
        Assert.Equal(
            new[] { "Old:OnDisable@7", "Old:OnDestroy@7", "New:Awake@7", "New:OnEnable@7", "New:Start@7", "Kept:Update@7", "New:Update@7" },
            _journal);
        Assert.True(kept.Exists());
        Assert.Same(kept, _rt.ActiveScene.Find("Kept"));
        Assert.Null(_rt.ActiveScene.Find("Old"));
    }

    [Fact]
    public void A_scene_built_beforehand_goes_live_in_the_next_frame_where_a_load_would_and_not_before()
    {
        RegisterProbeScene("Old");
        Scenes.Register("New", scene => BuildInSteps(scene, pieces: 3));
        Scenes.Load("Old");
        _rt.Tick(Frame);
        _journal.Clear();

        var load = Scenes.LoadBuilt("New");

        Assert.Equal(("Old", SceneLoad.ReadyProgress), (_rt.ActiveScene.Name, load.Progress));
        // The pieces are already built at this point, yet none has had Awake: callbacks wait for
        // activation, not for creation.
        Assert.Empty(_journal);
        _rt.Tick(Frame);
        Assert.True(load.IsDone);
        // The first eight entries are two of teardown and two for each of three pieces; what
        // follows them in the frame is left open. Each piece gets Awake and OnEnable together
        // before the next piece wakes.
        Assert.Equal(
            new[] { "Old:OnDisable@2", "Old:OnDestroy@2", "Piece1:Awake@2", "Piece1:OnEnable@2", "Piece2:Awake@2", "Piece2:OnEnable@2", "Piece3:Awake@2", "Piece3:OnEnable@2" },
            _journal.Take(8));
    }

    [Fact]
    public void The_host_hears_of_a_load_as_it_is_asked_for_and_holds_its_activation_until_ready()
    {
        RegisterProbeScene("Old");
        RegisterProbeScene("New");
        Scenes.Load("Old");
        var requested = new List<string>();
        var hostReady = false;
        Scenes.LoadRequested += requested.Add;
        // AllowActivation is left alone in this test, so the host's answer is the only thing
        // holding "New" back. It is asked again on later frames, since changing hostReady alone
        // releases the load.
        Scenes.HostReady = name => name != "New" || hostReady;

        var load = Scenes.LoadAsync("New");
        Assert.Equal(["New"], requested);
        for (var i = 0; i < 3; i++) _rt.Tick(Frame);
        Assert.Equal("Old", _rt.ActiveScene.Name);
        Assert.False(load.IsDone);

        hostReady = true;
        _rt.Tick(Frame);
        Assert.Equal("New", _rt.ActiveScene.Name);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void A_stepwise_build_runs_one_step_a_frame_while_the_current_scene_keeps_running()
    {
        RegisterProbeScene("Current");
        Scenes.Register("Big", scene => BuildInSteps(scene, pieces: 4));
        Scenes.Load("Current");
        var load = Scenes.LoadAsync("Big");
        load.AllowActivation = false;

        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            _rt.Tick(Frame);
            progress.Add(load.Progress);
        }

        // Progress is the yielded value times 0.9: 0.25 gives 0.225, 0.5 gives 0.45 and 0.75 gives
        // 0.675. The fourth tick ends the build and reads exactly 0.9, where the held load then
        // stays on the fifth.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f }, progress.Take(3), (x, y) => Math.Abs(x - y) < 1e-6f);
        Assert.Equal(new[] { 0.9f, 0.9f }, progress.Skip(3));
        Assert.Equal(5, _journal.Count(e => e.StartsWith("Current:Update", StringComparison.Ordinal)));
        Assert.DoesNotContain(_journal, e => e.StartsWith("Piece", StringComparison.Ordinal));
        load.AllowActivation = true;
        _rt.Tick(Frame);
        Assert.Equal(new[] { "Piece1", "Piece2", "Piece3", "Piece4" }, _rt.ActiveScene.Roots.Select(r => r.Name));
        Assert.Contains("Piece4:Awake@6", _journal);
    }

    /// <summary>
    /// Yielded values are clamped to 0..1 before scaling, so -1 reads 0 and 3 reads as 1 would. A
    /// yielded 1 must still read a hair under ReadyProgress, because a caller takes ReadyProgress
    /// to mean that the build has ended.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 1f, 3f }, new[] { 0.45f, 0.9f, 0.9f })]
    [InlineData(new[] { -1f, 0.2f }, new[] { 0f, 0.18f })]
    public void Progress_reaches_ready_only_when_the_build_is_complete(float[] yielded, float[] expectedWhileBuilding)
    {
        Scenes.Register("S", _ => yielded);
        var load = Scenes.LoadAsync("S");
        load.AllowActivation = false;
        for (var i = 0; i < yielded.Length; i++)
        {
            _rt.Tick(Frame);
            Assert.True(load.Progress < SceneLoad.ReadyProgress, $"step {i + 1} reads {load.Progress:R}");
            Assert.Equal(expectedWhileBuilding[i], load.Progress, 1e-6f);
        }
        // One more tick than there are yields: this is the step in which the enumeration ends.
        _rt.Tick(Frame);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
    }

    /// <summary>
    /// A build with n yields takes n + 1 frames, and permission given after frame f counts from
    /// frame f + 1, so activation falls on the later of the two. For (3, 2) that is max(4, 3) = 4,
    /// and for (2, 6) it is max(3, 7) = 7.
    /// </summary>
    [Theory]
    // yields, frames run before activation is allowed (0: allowed from the start), frame of activation
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 4)]
    [InlineData(3, 2, 4)]
    [InlineData(0, 3, 4)]
    [InlineData(2, 6, 7)]
    public void Activation_happens_at_the_first_frame_that_is_built_and_allowed(int yields, int allowAfterFrame, int activationFrame)
    {
        Scenes.Register("S", scene => BuildInSteps(scene, pieces: yields + 1));
        // No frame has the number -1, so a scene that never activates fails the comparison.
        long activatedAt = -1;
        Scenes.SceneActivated += s => activatedAt = _rt.Time.FrameCount;
        var load = Scenes.LoadAsync("S");
        load.AllowActivation = allowAfterFrame == 0;

        for (var frame = 1; frame <= 10; frame++)
        {
            _rt.Tick(Frame);
            if (frame == allowAfterFrame) load.AllowActivation = true;
        }

        Assert.Equal(activationFrame, activatedAt);
        Assert.Contains($"Piece1:Start@{activationFrame}", _journal);
    }

    /// <summary>
    /// Both ways of asking must give the same timing, although posted work runs before frame 3's
    /// scene step and Update runs after it. The load therefore starts in the frame after the
    /// request, even when the scene step of the same frame is still to come.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_asked_for_during_frame_3_activates_at_step_2_of_frame_4(bool fromFrameThreadQueue)
    {
        RegisterProbeScene("Next");
        var asker = _rt.ActiveScene.Create("Asker");
        asker.Add(new MomentProbe { Journal = _journal });
        if (!fromFrameThreadQueue) asker.Add(new LoadOnFrame { Frame = 3, SceneName = "Next" });

        for (var frame = 1; frame <= 5; frame++)
        {
            // Posted work runs at step 1 of the next frame, before the scene step.
            if (fromFrameThreadQueue && frame == 3) _rt.FrameThread.Post(() => Scenes.LoadAsync("Next"));
            _rt.Tick(Frame);
        }

        Assert.Contains("Asker:Update@3", _journal);
        // The swap comes before the Update step, so the asker is destroyed in frame 4 without
        // another Update.
        Assert.DoesNotContain("Asker:Update@4", _journal);
        Assert.Contains("Asker:OnDestroy@4", _journal);
        Assert.Contains("Next:Start@4", _journal);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_the_current_scene_plays_on()
    {
        RegisterProbeScene("Current");
        Scenes.Load("Current");

        // Covers the asynchronous and the immediate path together. Neither may throw, even with
        // RethrowCallbackErrors on: the failure shows in the handle and in the log.
        var loads = new[] { Scenes.LoadAsync("Nowhere"), Scenes.Load("Elsewhere") };
        _rt.Tick(Frame);
        _rt.Tick(Frame);

        Assert.All(loads, l => Assert.True(l.Failed && l.IsDone));
        Assert.True(_rt.Log.Contains("'Nowhere'", LogLevel.Error));
        Assert.True(_rt.Log.Contains("'Elsewhere'", LogLevel.Error));
        Assert.Equal("Current", _rt.ActiveScene.Name);
        Assert.Contains("Current:Update@2", _journal);
        Assert.DoesNotContain(_journal, e => e.Contains("OnDestroy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_build_that_throws_fails_its_load_and_the_next_queued_load_goes_on()
    {
        // A separate runtime that does not turn on RethrowCallbackErrors, since the build's
        // exception is expected in the log and must not escape from Tick.
        var rt = new Runtime(new RuntimeSetup());
        rt.SceneManager.Register("Broken", BrokenBuild);
        rt.SceneManager.Register("Fine", scene => scene.Create("FineRoot"));

        var broken = rt.SceneManager.LoadAsync("Broken");
        var fine = rt.SceneManager.LoadAsync("Fine");
        rt.Tick(Frame);
        rt.Tick(Frame);
        Assert.True(broken.Failed && broken.IsDone);
        // Frame 1 ran the step up to the yield and frame 2 threw. The half-built scene never
        // becomes active, so the runtime's starting scene "Empty" is still there; "Fine" then
        // builds and activates in frame 3.
        Assert.Equal("Empty", rt.ActiveScene.Name);
        Assert.True(rt.Log.Contains("'Broken' failed to build", LogLevel.Error));

        rt.Tick(Frame);
        Assert.True(fine.IsDone && !fine.Failed);
        Assert.NotNull(rt.ActiveScene.Find("FineRoot"));
    }

    private static IEnumerable<float> BrokenBuild(Scene scene)
    {
        scene.Create("Half");
        yield return 0.5f;
        throw new InvalidOperationException("bad content");
    }

    [Fact]
    public void A_second_load_waits_for_the_first_to_activate_and_starts_building_a_frame_later()
    {
        Scenes.Register("A", scene => BuildInSteps(scene, pieces: 1));
        Scenes.Register("B", scene => BuildInSteps(scene, pieces: 2));
        var activations = new List<string>();
        Scenes.SceneActivated += s => activations.Add($"{s.Name}@{_rt.Time.FrameCount}");

        var a = Scenes.LoadAsync("A");
        a.AllowActivation = false;
        var b = Scenes.LoadAsync("B");
        for (var i = 0; i < 3; i++) _rt.Tick(Frame);
        Assert.Empty(activations);
        Assert.Equal(0f, b.Progress);

        a.AllowActivation = true;
        for (var i = 0; i < 4; i++) _rt.Tick(Frame);

        // A is allowed after frame 3 and activates in frame 4. B needs two steps, in frames 5 and
        // 6; had it started building in frame 4 it would read "B@5".
        Assert.Equal(new[] { "A@4", "B@6" }, activations);
        Assert.Equal(new[] { "A", "B" }, Scenes.SceneNames);
    }

    [Fact]
    public void A_synchronous_load_builds_every_step_and_wakes_the_scene_at_once()
    {
        Scenes.Register("S", scene => BuildInSteps(scene, pieces: 3));

        var load = Scenes.Load("S");

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        // Frame 0 means before any tick: Awake and OnEnable run inside the Load call, while Start
        // waits for the first frame.
        Assert.Equal(new[] { "Piece1:Awake@0", "Piece1:OnEnable@0", "Piece2:Awake@0", "Piece2:OnEnable@0", "Piece3:Awake@0", "Piece3:OnEnable@0" }, _journal);
        _rt.Tick(Frame);
        Assert.Contains("Piece3:Start@1", _journal);
    }

    [Fact]
    public void Registering_a_name_twice_is_refused()
    {
        Scenes.Register("S", _ => { });
        Assert.Throws<ArgumentException>(() => Scenes.Register("S", _ => { }));
    }

    /// <summary>
    /// Asks for a scene from inside an Update callback. The test for equality, not "at or after",
    /// makes it ask in one frame only.
    /// </summary>
    private sealed class LoadOnFrame : Behaviour
    {
        public int Frame { get; init; }

        public required string SceneName { get; init; }

        protected internal override void Update()
        {
            if (Time.FrameCount == Frame) SceneManager.LoadAsync(SceneName);
        }
    }
}
