/*
 * Checks the small components that dress a scene: drifting clouds, a following shadow, swaying
 * trees, idle menu soldiers, and objects whose removal has a wider effect. Each test builds its
 * own runtime, places the component, runs frames and then reads positions, animator parameters,
 * existence or the time scale. Controller supplies bare animator graphs without clips, enough for
 * the components to set parameters and states on. Sky prepares a spawner for the cloud tests,
 * which run the first frame themselves because that frame only starts it.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

public class SceneDressingTests
{
    /// <summary>
    /// The graph has the hit flag, one integer under the caller's name, and an idle state ahead of
    /// the given ones. Tests that have no use for the integer name it "unused".
    /// </summary>
    private static AnimatorController Controller(string parameter, params string[] states) =>
        new AnimatorControllerBuilder("Dressing").Bool("hit").Int(parameter).Layer("Base", l =>
        {
            l.State("idle", null);
            foreach (var s in states) l.State(s, null);
        }).Build();

    private static readonly Template Cloud = new("Cloud", root =>
    {
        // With an own scale of 2, the accepted range of 1.4 to 2 means a cloud is made at 0.7 to 1
        // times its size.
        root.Transform.LocalScale = new Vec3(2f);
        root.Add(new Animator { Controller = Controller("cloud") });
    });

    private static (Runtime Rt, CloudSpawner Spawner) Sky(float interval)
    {
        var rt = GameWorld.New();
        var sky = rt.ActiveScene.Create("Sky");
        // Keeps the spawner off the origin, so the exact (-50, 0, 0) expected of the clouds shows
        // that none of this offset is in it.
        sky.Transform.Position = new Vec3(10f, 4f, 20f);
        return (rt, sky.Add(new CloudSpawner { spawnInterval = interval, Clouds = [Cloud] }));
    }

    [Fact]
    public void Clouds_enter_far_left_at_their_own_size_and_drift_under_the_spawner()
    {
        var (rt, spawner) = Sky(interval: 0f);
        rt.RunFor(3f);

        var clouds = spawner.Object.Transform.Children.Select(c => c.Object).ToList();
        Assert.NotEmpty(clouds);
        Assert.All(clouds, c =>
        {
            Assert.Equal(new Vec3(-50f, 0f, 0f), c.Transform.Position);
            Assert.InRange(c.Transform.LocalScale.X, 1.4f, 2f);
            Assert.InRange(c.Get<Animator>()!.GetInteger("cloud"), 1, 3);
        });
        // At a cloud per frame, three seconds give enough draws for all three values to turn up.
        Assert.Equal([1, 2, 3], clouds.Select(c => c.Get<Animator>()!.GetInteger("cloud")).Distinct().Order());
    }

    [Fact]
    public void With_no_interval_a_cloud_comes_every_frame_after_the_first()
    {
        var (rt, spawner) = Sky(interval: 0f);

        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            rt.Tick(0.1f);
            counts.Add(spawner.Object.ChildCount);
        }

        Assert.Equal([0, 1, 2, 3, 4], counts);
    }

    [Fact]
    public void A_cloud_comes_once_the_interval_is_past()
    {
        var (rt, spawner) = Sky(interval: 2f);

        var counts = new List<int>();
        // Quarter seconds add up exactly in floating point, so the tenth frame lands on 2.5 s
        // precisely and brings no cloud; the eleventh, at 2.75 s, does.
        for (var i = 0; i < 12; i++)
        {
            rt.Tick(0.25f);
            counts.Add(spawner.Object.ChildCount);
        }

        // Started at 0.25 s: a cloud at 0.5 s, the next only once 2.5 s is past.
        Assert.Equal([0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2], counts);
    }

    [Fact]
    public void A_shadow_follows_only_in_x()
    {
        var rt = GameWorld.New();
        var soldier = rt.ActiveScene.Create("Soldier");
        var shade = rt.ActiveScene.Create("Shadow");
        // Y and z differ from the soldier's, so copying either would show.
        shade.Transform.Position = new Vec3(0f, -1f, 2f);
        shade.Add(new shadow { followObject = soldier });

        soldier.Transform.Position = new Vec3(3f, 5f, 9f);
        rt.Tick(0.1f);

        // X is the soldier's 3 less 0.2; y and z are the shadow's own.
        Assert.Equal(new Vec3(2.8f, -1f, 2f), shade.Transform.Position);
    }

    [Fact]
    public void A_tree_sways_when_something_enters_it_until_its_sway_ends()
    {
        var rt = GameWorld.New();
        var tree = rt.ActiveScene.Create("Tree");
        tree.Add(new BoxCollider { IsTrigger = true });
        var animator = tree.Add(new Animator { Controller = Controller("unused") });
        var sway = tree.Add(new TreeAnimator());
        var grenade = rt.ActiveScene.Create("Grenade");
        // Starts clear of the tree at the origin, so the later move counts as entering the
        // trigger.
        grenade.Transform.Position = new Vec3(5f, 0f, 0f);
        grenade.Add(new BoxCollider());
        rt.Tick(0.1f);
        Assert.False(animator.GetBool("hit"));

        grenade.Transform.Position = Vec3.Zero;
        rt.Tick(0.1f);
        Assert.True(animator.GetBool("hit"));

        // The grenade is still inside the tree, and no frame runs before the check, so this call
        // alone clears the flag.
        sway.setHitOff();
        Assert.False(animator.GetBool("hit"));
    }

    [Fact]
    public void Menu_soldiers_start_their_idle_state_at_different_points()
    {
        var rt = GameWorld.New();
        // ToList runs the lazy query at once, so the four soldiers exist before the frame and are
        // made only once.
        var animators = Enumerable.Range(0, 4).Select(i =>
        {
            var soldier = rt.ActiveScene.Create("Soldier" + i);
            soldier.Add(new FrontPlayer { idelAnimation = 2 });
            return soldier.Add(new Animator { Controller = Controller("unused", "rifle1", "rifle2") });
        }).ToList();

        rt.Tick(0.02f);

        var states = animators.Select(a => a.GetCurrentState(0)).ToList();
        Assert.All(states, s => Assert.Equal("rifle2", s.Name));
        // Four distinct times are needed, so no two soldiers may share a starting point.
        Assert.Equal(4, states.Select(s => s.NormalizedTime).Distinct().Count());
    }

    [Fact]
    public void An_animation_can_remove_its_own_object()
    {
        var rt = GameWorld.New();
        var flash = rt.ActiveScene.Create("Flash");
        var self = flash.Add(new DestroySelf());
        rt.Tick(0.1f);

        self.Destroyself();
        rt.Tick(0.1f);

        Assert.False(flash.Exists());
    }

    [Fact]
    public void Removing_a_part_that_takes_its_parent_removes_the_whole_piece()
    {
        var rt = GameWorld.New();
        var crate = rt.ActiveScene.Create("Crate");
        var lid = crate.AddChild("Lid");
        lid.Add(new DestroyParent());
        var side = crate.AddChild("Side");
        rt.Tick(0.1f);

        // Only the lid is destroyed here; the crate must go through DestroyParent, and the side
        // goes with the crate.
        rt.Destroy(lid);
        rt.Tick(0.1f);

        Assert.False(crate.Exists());
        Assert.False(side.Exists());
    }

    [Fact]
    public void The_game_freezes_when_the_game_over_object_goes()
    {
        var rt = GameWorld.New();
        var marker = rt.ActiveScene.Create("GameOver");
        marker.Add(new GameOver());
        rt.Tick(0.1f);
        // Shows that merely having the object in the scene leaves time running, so the zero below
        // comes from its removal.
        Assert.Equal(1f, rt.Time.Scale);

        rt.Destroy(marker);
        rt.Tick(0.1f);

        Assert.Equal(0f, rt.Time.Scale);
    }
}
