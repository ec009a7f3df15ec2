/*
 * Checks how ObjectPoolManager fills, hands out and disables its pools, by running it in a live
 * scene. World makes a scene with one manager, runs a frame and returns both, and Sparks describes
 * a pool of a given size. The pools share one template whose particle system shows whether a copy
 * was restarted. The tests then read the lists by tag, where the order of the copies matters as
 * much as their number.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

public class ObjectPoolTests
{
    private static readonly Template Spark = new("Spark", root =>
    {
        // At 50 particles a second and a lifetime of 5 s, one second of running leaves live
        // particles, so an empty system later means a restart.
        root.Add(new ParticleSystem { RateOverTime = 50f, StartLifetime = 5f });
        root.Add(new PoolParticle());
    });

    private static (Runtime Rt, ObjectPoolManager Pools) World(params ObjectPoolManager.Pool[] pools)
    {
        var rt = GameWorld.New();
        var manager = rt.ActiveScene.Create("ObjectPoolManager").Add(new ObjectPoolManager { pools = [.. pools] });
        rt.Tick(0.25f);
        return (rt, manager);
    }

    private static ObjectPoolManager.Pool Sparks(int size) => new() { tag = "GroundHitEffect", template = Spark, size = size };

    [Fact]
    public void A_pool_starts_as_its_copies_in_creation_order_all_asleep_under_the_manager()
    {
        var (_, pools) = World(Sparks(3), new ObjectPoolManager.Pool { tag = "FeetEffect", template = Spark, size = 2 });

        var sparks = pools.getWholeList("GroundHitEffect")!;

        Assert.Equal(5, pools.Object.ChildCount);
        // The pool listed first owns the first children: three sparks at 0 to 2, then the two feet
        // copies.
        Assert.Equal([pools.Object.GetChild(0), pools.Object.GetChild(1), pools.Object.GetChild(2)], sparks);
        Assert.All(pools.Object.Transform.Children, c => Assert.False(c.Object.ActiveSelf));
    }

    [Fact]
    public void The_fourth_request_on_a_pool_of_three_restarts_the_first_copy_at_the_new_place()
    {
        var (rt, pools) = World(Sparks(3));
        // Taken before any request, because handing out copies changes which one heads the list.
        var first = pools.getWholeList("GroundHitEffect")![0];

        var handed = new List<SceneObject?>();
        for (var i = 0; i < 3; i++) handed.Add(pools.SpawnFromPool("GroundHitEffect", new Vec3(i, 0f, 0f), Quaternion.Identity));
        rt.RunFor(1f);
        Assert.NotEmpty(first.Get<ParticleSystem>()!.Particles);

        var turn = Rotations.AroundZ(30f);
        var again = pools.SpawnFromPool("GroundHitEffect", new Vec3(7f, 2f, 1f), turn);

        Assert.Same(first, handed[0]);
        Assert.Equal(3, handed.Distinct().Count());
        Assert.Same(first, again);
        Assert.Equal(new Vec3(7f, 2f, 1f), first.Transform.Position);
        Assert.Equal(30f, first.Transform.EulerAngles.Z, 3);
        Assert.Empty(first.Get<ParticleSystem>()!.Particles);
        Assert.True(first.Get<ParticleSystem>()!.IsPlaying);
        Assert.All(handed, h => Assert.True(h!.ActiveSelf));
        // Each request moves the head to the back: three requests bring the order round to 1, 2, 3
        // again, and the fourth leaves 2, 3, 1.
        Assert.Same(handed[1], pools.getWholeList("GroundHitEffect")![0]);
    }

    [Fact]
    public void An_unknown_tag_warns_and_hands_out_nothing()
    {
        var (rt, pools) = World(Sparks(2));

        Assert.Null(pools.SpawnFromPool("BloodEffect", Vec3.Zero, Quaternion.Identity));
        Assert.Null(pools.getWholeList("BloodEffect"));
        // Has no result to assert; the test fails here only if the unknown tag makes it throw.
        ObjectPoolManager.DisableAll("BloodEffect");

        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "Pool with tagBloodEffect does not exist ");
    }

    [Fact]
    public void A_pool_of_no_copies_hands_out_nothing()
    {
        var (_, pools) = World(Sparks(0));

        Assert.Null(pools.SpawnFromPool("GroundHitEffect", Vec3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Disabling_a_pool_puts_every_copy_to_sleep_and_leaves_the_others()
    {
        var (_, pools) = World(Sparks(2), new ObjectPoolManager.Pool { tag = "FeetEffect", template = Spark, size = 1 });
        // Both copies are woken first, since a pool begins asleep and the check would otherwise
        // pass without DisableAll.
        pools.SpawnFromPool("GroundHitEffect", Vec3.Zero, Quaternion.Identity);
        pools.SpawnFromPool("GroundHitEffect", Vec3.Zero, Quaternion.Identity);
        var feet = pools.SpawnFromPool("FeetEffect", Vec3.Zero, Quaternion.Identity)!;

        ObjectPoolManager.DisableAll("GroundHitEffect");

        Assert.All(pools.getWholeList("GroundHitEffect")!, o => Assert.False(o.ActiveSelf));
        Assert.True(feet.ActiveSelf);
    }
}
