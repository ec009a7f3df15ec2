/*
 * Compares the trigger entries of a crowded scene with a brute-force check of each pair, and
 * measures that physics steps stop allocating once warmed up. The crowd test scatters boxes, ticks
 * once and compares, then repeats this with a new layout after switching the colliders off and on.
 * The allocation test drives the simulation directly, so that only physics work falls between the
 * two memory readings.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Entries_match_every_overlapping_pair_of_a_crowd_also_after_it_is_shuffled(int seed)
    {
        var rt = new Runtime(new RuntimeSetup { Seed = seed, RethrowCallbackErrors = true });
        var crowd = new List<SceneObject>();
        // Two of three boxes are triggers, 100 out of 150, so the crowd holds trigger pairs, mixed
        // pairs and plain pairs that must stay silent.
        for (var i = 0; i < 150; i++)
            crowd.Add(Boxes.Add(rt, $"B{i}", Vec3.Zero, Vec3.One, trigger: i % 3 != 0));

        Scatter(rt, crowd);
        rt.Tick(0.02f);
        AssertEntriesMatchOverlaps(crowd);

        // Re-enabled colliders start fresh (no sweep), so the new entries are exactly the new layout's overlaps.
        foreach (var o in crowd) o.Get<TriggerProbe>()!.Entered.Clear();
        // The colliders are switched off in the reverse of their creation order, so removal runs
        // against the order in which they were added. They stay off while they are moved,
        // otherwise the jump would count as movement.
        for (var i = crowd.Count - 1; i >= 0; i--) crowd[i].Box().Enabled = false;
        Scatter(rt, crowd);
        foreach (var o in crowd) o.Box().Enabled = true;
        rt.Tick(0.02f);
        AssertEntriesMatchOverlaps(crowd);
    }

    private static void Scatter(Runtime rt, List<SceneObject> crowd)
    {
        foreach (var o in crowd)
        {
            // The positions come from the runtime's seeded random source, so a failing seed can be
            // run again.
            o.Transform.Position = new Vec3(rt.Rand.Range(0f, 30f), rt.Rand.Range(0f, 6f), rt.Rand.Range(0f, 6f));
            o.Box().Size = new Vec3(rt.Rand.Range(0.2f, 3f), rt.Rand.Range(0.2f, 3f), rt.Rand.Range(0.2f, 3f));
        }
    }

    private static void AssertEntriesMatchOverlaps(List<SceneObject> crowd)
    {
        var pairs = 0;
        foreach (var a in crowd)
        {
            var expected = new HashSet<Collider>();
            foreach (var b in crowd)
                if (a != b && (a.Box().IsTrigger || b.Box().IsTrigger) && a.Box().Bounds.Intersects(b.Box().Bounds))
                    expected.Add(b.Box());
            // The count is compared as well as the set, because a set alone would hide a collider
            // that was entered twice.
            Assert.Equal(expected.Count, a.Entered().Count);
            Assert.True(expected.SetEquals(a.Entered()), $"{a.Name} entered the wrong colliders");
            pairs += expected.Count;
        }
        // Each pair counts twice here, once from either side. The threshold keeps the test from
        // passing on a layout with hardly any overlaps.
        Assert.True(pairs > 20, "the crowd should overlap enough to mean something");
    }

    [Fact]
    public void A_step_allocates_nothing_in_steady_state()
    {
        var rt = Boxes.NewRuntime();
        var counters = new List<EntryCounter>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 60; i++)
        {
            var wall = rt.ActiveScene.Create($"Wall{i}");
            wall.Transform.Position = new Vec3(i * 2f, 0f, 0f);
            wall.Add(new BoxCollider { Size = new Vec3(0.5f, 4f, 1f) });
            counters.Add(wall.Add(new EntryCounter()));

            var shot = rt.ActiveScene.Create($"Shot{i}");
            // Even shots share the walls' layer and odd ones use another, so the measured steps
            // cover pairs within a layer and across two.
            shot.Layer = i % 2 == 0 ? "Default" : "Shot";
            shot.Transform.Position = new Vec3(i * 2f, 0f, 0f);
            shot.Add(new BoxCollider { Size = new Vec3(0.3f, 0.3f, 0.3f), IsTrigger = true });
            bodies.Add(shot.Add(new Rigidbody { Velocity = new Vec3(i % 2 == 0 ? 37f : -23f, 0f, 0f), UseGravity = false }));
            shot.Add(new EntryCounter());
        }
        rt.Tick(0.02f);
        // Shots run back and forth across the walls, so entries keep happening while measuring.
        void Run(int steps)
        {
            for (var s = 0; s < steps; s++)
            {
                rt.Physics.Simulate(0.02f);
                // Turning round after 100 steps, or 2 seconds, sends a shot at speed 37 about 74
                // units out and then back. A run of 400 steps turns four times and so ends with
                // the starting velocities.
                if (s % 100 == 99) Reverse(bodies);
            }
        }
        // This unmeasured run lets buffers grow to the size that the same movement needs again
        // below.
        Run(400);
        var entriesBefore = Sum(counters);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(400);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without fresh entries, zero allocation would only show that idle steps are free.
        Assert.True(Sum(counters) > entriesBefore + 100);
    }

    /// <summary>
    /// The parameter is a List so that foreach uses its struct enumerator. Going through an
    /// interface could box the enumerator inside the measured run.
    /// </summary>
    private static void Reverse(List<Rigidbody> bodies)
    {
        foreach (var body in bodies) body.Velocity = -body.Velocity;
    }

    private static int Sum(List<EntryCounter> counters)
    {
        var sum = 0;
        foreach (var c in counters) sum += c.Count;
        return sum;
    }
}
