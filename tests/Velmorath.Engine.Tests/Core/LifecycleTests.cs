/*
 * Pins down when the engine calls a behaviour's hooks, and when objects appear, become inactive
 * and vanish. Recorder behaviours write "label:moment" into a journal shared through the test
 * world, and the tests compare that list with the exact order expected. Creation and activation
 * act at once, Start waits for a frame, and destruction waits for the end of one. Small behaviours
 * at the bottom act from inside hooks, where these rules matter most.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Moments_of_one_frame_run_in_the_fixed_order()
    {
        var w = new TestWorld();
        var r = w.Spawn("a", new Recorder { Journal = w.Journal, Label = "a" });
        // A zero-delay call runs in the same frame, after Update and before LateUpdate.
        r.Invoke(() => w.Journal.Add("a:Invoke"), 0f);
        w.Frames(1);

        Assert.Equal(
            new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:Invoke", "a:LateUpdate" },
            w.Journal);
    }

    [Fact]
    public void Object_created_during_update_wakes_at_once_and_starts_before_its_first_update_next_frame()
    {
        var w = new TestWorld();
        var created = false;
        w.Spawn("maker", new Recorder
        {
            Journal = new List<string>(),
            OnUpdate = self =>
            {
                // Update runs every frame; without this guard the second frame would create
                // another child.
                if (created) return;
                created = true;
                w.Journal.Add("spawn");
                self.Object.Scene!.Create("child").Add(new Recorder { Journal = w.Journal, Label = "c" });
                w.Journal.Add("spawned");
            },
        });

        w.Frames(1);
        // Awake and OnEnable stand between the markers, so they ran inside Add. Start is missing
        // because the child takes no further part in the frame that made it.
        Assert.Equal(new[] { "spawn", "c:Awake", "c:OnEnable", "spawned" }, w.Journal);

        w.Journal.Clear();
        w.Frames(1);
        Assert.Equal(new[] { "c:Start", "c:FixedUpdate", "c:Update", "c:LateUpdate" }, w.Journal);
    }

    [Fact]
    public void Objects_added_from_awake_enable_and_destroy_are_committed_and_run()
    {
        var w = new TestWorld();
        var made = new List<string>();
        var spawner = w.Scene.Create("spawner");
        spawner.Add(new SpawnsFromMoments { Made = made, Journal = w.Journal });
        w.Frames(1);
        w.Runtime.Destroy(spawner);
        // The first frame ends with the destruction, whose hook creates one more object; the
        // second frame lets that object start.
        w.Frames(2);

        Assert.Equal(new[] { "from-Awake", "from-OnEnable", "from-OnDestroy" }, made);
        // What the spawner made sits at the scene root, so it outlives the spawner.
        Assert.All(made, name => Assert.NotNull(w.Scene.Find(name)));
        Assert.Contains("from-OnDestroy:Start", w.Journal);
        Assert.Contains("from-Awake:Update", w.Journal);
    }

    [Fact]
    public void A_destroyed_object_tests_empty_only_from_the_end_of_that_frame()
    {
        var w = new TestWorld();
        SceneObject? target = w.Scene.Create("target");
        var seenDuringFrame = new List<bool>();
        w.Spawn("killer", new Recorder
        {
            Journal = new List<string>(),
            OnUpdate = self =>
            {
                if (!target.Exists()) return;
                // Destroy only marks the object, so Exists still answers true on the next line and
                // turns false once the frame is over.
                self.Destroy(target);
                seenDuringFrame.Add(target.Exists());
            },
        });
        w.Frames(1);

        Assert.Equal(new[] { true }, seenDuringFrame);
        Assert.False(target.Exists());
        Assert.Null(w.Scene.Find("target"));
        // Exists can be called on a null reference and answers false, so callers need no separate
        // null check.
        Assert.False(((SceneObject?)null).Exists());
    }

    [Fact]
    public void Destroy_runs_disable_then_destroy_hooks_for_the_whole_subtree_once()
    {
        var w = new TestWorld();
        var parent = w.Scene.Create("p");
        parent.Add(new Recorder { Journal = w.Journal, Label = "p" });
        parent.AddChild("c").Add(new Recorder { Journal = w.Journal, Label = "c" });
        w.Frames(1);
        w.Journal.Clear();

        w.Runtime.Destroy(parent);
        // The second request is deliberate: asking twice in one frame must not run the hooks
        // twice.
        w.Runtime.Destroy(parent);
        w.Frames(1);

        // The doomed objects still get a full frame of updates. Then the whole subtree is disabled
        // before any of it is destroyed, parent before child in both passes.
        Assert.Equal(
            new[] { "p:FixedUpdate", "c:FixedUpdate", "p:Update", "c:Update", "p:LateUpdate", "c:LateUpdate", "p:OnDisable", "c:OnDisable", "p:OnDestroy", "c:OnDestroy" },
            w.Journal);
        w.Journal.Clear();
        w.Frames(1);
        Assert.Empty(w.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it_without_a_second_awake_or_start()
    {
        var w = new TestWorld();
        var parent = w.Scene.Create("p");
        var child = parent.AddChild("c");
        child.Add(new Recorder { Journal = w.Journal, Label = "c" });
        w.Frames(1);
        w.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own flag; only the effective state follows the parent. That is why
        // reactivating the parent is enough to bring it back.
        Assert.True(child.ActiveSelf);
        w.Frames(1);
        parent.SetActive(true);
        w.Frames(1);

        // The frame spent inactive leaves no updates between OnDisable and OnEnable.
        Assert.Equal(new[] { "c:OnDisable", "c:OnEnable", "c:FixedUpdate", "c:Update", "c:LateUpdate" }, w.Journal);
    }

    [Fact]
    public void An_object_that_starts_inactive_wakes_and_starts_only_when_first_activated()
    {
        var w = new TestWorld();
        // Built outside the scene and deactivated before it is added, so that it is never active
        // in the scene up to this point.
        var o = new SceneObject("late");
        o.SetActive(false);
        o.Add(new Recorder { Journal = w.Journal, Label = "l" });
        w.Scene.AddRoot(o);
        w.Frames(2);
        Assert.Empty(w.Journal);

        o.SetActive(true);
        w.Frames(1);
        Assert.Equal(new[] { "l:Awake", "l:OnEnable", "l:Start", "l:FixedUpdate", "l:Update", "l:LateUpdate" }, w.Journal);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_waits_for_start_until_enabled()
    {
        var w = new TestWorld();
        // Disabled() is applied before Add. Awake and OnEnable run during Add, so disabling
        // afterwards would be too late.
        var r = w.Scene.Create("o").Add(new Recorder { Journal = w.Journal, Label = "d" }.Disabled());
        w.Frames(1);
        // Awake depends on the object being active, not on the behaviour being enabled; OnEnable,
        // Start and the updates need both.
        Assert.Equal(new[] { "d:Awake" }, w.Journal);

        r.Enabled = true;
        w.Frames(1);
        Assert.Equal(new[] { "d:Awake", "d:OnEnable", "d:Start", "d:FixedUpdate", "d:Update", "d:LateUpdate" }, w.Journal);
    }

    [Fact]
    public void Instantiated_template_wakes_only_after_the_whole_tree_is_built()
    {
        var w = new TestWorld();
        var template = new Template("Walker", root =>
        {
            // Added before the child it looks for. If Awake ran at this point, as it does for an
            // object already in the scene, Found would be false.
            root.Add(new FindsChildInAwake { ChildName = "Torso" });
            root.AddChild("Torso").Tag = "Layer1";
        });

        var copy = w.Scene.Instantiate(template, new Vec3(3, 1, 2), Quaternion.Identity);
        var other = w.Scene.Instantiate(template, Vec3.Zero, Quaternion.Identity);

        Assert.True(copy.Get<FindsChildInAwake>()!.Found);
        Assert.Equal(new Vec3(3, 1, 2), copy.Transform.Position);
        // The build function runs for each copy, so two instances share no child objects.
        Assert.NotSame(copy.GetChild(0), other.GetChild(0));
    }

    [Fact]
    public void Finds_by_name_tag_kind_and_child_search_depth_first_in_child_order()
    {
        var w = new TestWorld();
        var root = w.Scene.Create("Manager");
        var a = root.AddChild("A");
        var deep = a.AddChild("Target");
        deep.Tag = "NotShoot";
        var b = root.AddChild("Target");
        b.Add(new Host());
        // Inactive, to show which searches skip it: FindAll still returns its Host, while
        // GetInChildren does so only with includeInactive.
        b.SetActive(false);

        // Two objects share this name. The search goes all the way down A before trying the next
        // child, so the deeper one wins over the direct child.
        Assert.Same(deep, root.FindChild("Target"));
        Assert.Same(deep, w.Scene.Find("Target"));
        Assert.Same(deep, w.Scene.FindWithTag("NotShoot"));
        Assert.Same(b, root.GetChild(1));
        Assert.Single(w.Scene.FindAll<Host>());
        Assert.Null(root.GetInChildren<Host>());
        Assert.NotNull(root.GetInChildren<Host>(includeInactive: true));
        Assert.Same(root, deep.Transform.Parent!.Parent!.Object);
    }
}

internal static class RecorderExtensions
{
    /// <summary>
    /// Returns the component with its own type, so it can be chained inside a call to Add.
    /// </summary>
    public static T Disabled<T>(this T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }
}

internal sealed class FindsChildInAwake : Behaviour
{
    public required string ChildName { get; init; }

    public bool Found { get; private set; }

    /// <summary>
    /// Looks only once, at wake time, so Found tells whether the children already existed then.
    /// </summary>
    protected internal override void Awake() => Found = Object.FindChild(ChildName) is not null;
}

internal sealed class SpawnsFromMoments : Behaviour
{
    public required List<string> Made { get; init; }

    public required List<string> Journal { get; init; }

    protected internal override void Awake() => Make("from-Awake");

    protected internal override void OnEnable() => Make("from-OnEnable");

    /// <summary>
    /// Runs while the object is being torn down, and the scene must still accept new objects at
    /// that point.
    /// </summary>
    protected internal override void OnDestroy() => Make("from-OnDestroy");

    private void Make(string name)
    {
        Made.Add(name);
        // The new recorder shares the journal and uses the object's name as its label, which gives
        // entries such as "from-Awake:Update".
        Scene.Create(name).Add(new Recorder { Journal = Journal, Label = name });
    }
}
