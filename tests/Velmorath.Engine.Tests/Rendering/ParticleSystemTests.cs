/*
 * Steps particle systems through frames of a quarter second and compares the live counts with
 * values worked out by hand. The tests cover bursts, steady emission, lifetimes, the play
 * controls, the particle cap and the movement of single particles. Emission runs inside a cycle of
 * the system's duration, while live particles age independently and play out after it ends. Two
 * tests measure allocated bytes, one for running updates and one for a system that follows a
 * destroyed one.
 */
namespace Velmorath.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    // Quarter-second frames keep every age exact in binary.
    private const float Frame = 0.25f;

    /// <summary>
    /// The object is placed before the system is added, so a system that plays on awake already
    /// finds its position.
    /// </summary>
    private static (Runtime Runtime, ParticleSystem System) World(ParticleSystem system, Vec3 position = default)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        var o = rt.ActiveScene.Create("Effect");
        o.Transform.Position = position;
        o.Add(system);
        return (rt, system);
    }

    /// <summary>
    /// Ticks the given number of frames and notes the live count after each. Calls continue from
    /// where the last one stopped, so tests also use it just to let time pass.
    /// </summary>
    private static List<int> Counts(Runtime rt, ParticleSystem ps, int frames)
    {
        var counts = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            rt.Tick(Frame);
            counts.Add(ps.Particles.Count);
        }
        return counts;
    }

    [Fact]
    public void A_burst_emits_its_count_once_and_a_non_looping_system_then_stops()
    {
        var (rt, ps) = World(new ParticleSystem
        {
            Duration = 1f,
            Loop = false,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 12)],
            StartLifetime = 0.75f,
        });

        Assert.True(ps.IsPlaying);
        // A particle does not age in the frame that emits it, so a lifetime of 0.75 shows in three
        // counts. It reaches that age in the fourth frame and is removed. The second cycle, frames
        // five to eight, stays empty because the system does not loop.
        Assert.Equal(new[] { 12, 12, 12, 0, 0, 0, 0, 0 }, Counts(rt, ps, 8));
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_bursts_again_each_cycle_and_bursts_fire_when_their_time_is_crossed()
    {
        var (rt, ps) = World(new ParticleSystem
        {
            Duration = 1f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 2), new ParticleBurst(0.6f, 3)],
            StartLifetime = 10f,
        });

        // Frames cover [0, .25), [.25, .5), [.5, .75) ... of each one-second cycle.
        Assert.Equal(new[] { 2, 2, 5, 5, 7, 7, 10, 10 }, Counts(rt, ps, 8));
    }

    [Fact]
    public void The_rate_emits_per_second_and_particles_die_at_the_end_of_their_lifetime()
    {
        var (rt, ps) = World(new ParticleSystem { RateOverTime = 8f, StartLifetime = 1f });

        // Two a frame; each lives four frames: the count levels at 8.
        Assert.Equal(new[] { 2, 4, 6, 8, 8, 8 }, Counts(rt, ps, 6));
        // A particle whose age equals its lifetime is already gone, hence the strict comparison.
        Assert.All(ps.Particles, p => Assert.True(p.Age < p.Lifetime));
    }

    [Fact]
    public void Emission_off_stops_new_particles_and_lets_live_ones_finish()
    {
        var (rt, ps) = World(new ParticleSystem { RateOverTime = 8f, StartLifetime = 1f });
        Counts(rt, ps, 4);

        ps.EmissionEnabled = false;
        var draining = Counts(rt, ps, 5);
        // Emission was off for five frames, worth ten particles. The next count is 2 and not 12,
        // so the time spent switched off is not made up for.
        ps.EmissionEnabled = true;
        var again = Counts(rt, ps, 1);

        Assert.Equal(new[] { 6, 4, 2, 0, 0 }, draining);
        Assert.Equal(new[] { 2 }, again);
        // Switching emission off and on leaves the play state alone, unlike Stop.
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_live_particles_play_out()
    {
        var (rt, ps) = World(new ParticleSystem { RateOverTime = 8f, StartLifetime = 1f });
        Counts(rt, ps, 2);

        ps.Stop();

        Assert.False(ps.IsPlaying);
        // The four live particles were born in frames one and two. The first pair reaches age 1 in
        // frame five, the third count here, and the second pair one frame later.
        Assert.Equal(new[] { 4, 4, 2, 0, 0 }, Counts(rt, ps, 5));
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_emission()
    {
        // The particles are given a speed, so the comparison below would also notice movement and
        // not only ageing.
        var (rt, ps) = World(new ParticleSystem { RateOverTime = 8f, StartLifetime = 1f, StartSpeed = 2f, Spread = 0f });
        Counts(rt, ps, 2);
        // Copied to an array, because comparing the live particles with themselves would prove
        // nothing.
        var before = ps.Particles.ToArray();

        rt.Time.Scale = 0f;
        Counts(rt, ps, 10);

        Assert.Equal(before, ps.Particles.ToArray());
        rt.Time.Scale = 1f;
        // The counts go on from 4 as if the ten frozen frames had not happened.
        Assert.Equal(new[] { 6, 8, 8 }, Counts(rt, ps, 3));
    }

    [Fact]
    public void Restart_clears_the_particles_and_starts_the_cycle_again()
    {
        var (rt, ps) = World(new ParticleSystem
        {
            Duration = 1f,
            Loop = false,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 4)],
            StartLifetime = 5f,
        });
        // Six frames are 1.5 seconds, so the single cycle of one second is over while its
        // particles live on.
        Counts(rt, ps, 6);
        Assert.Equal(4, ps.Particles.Count);

        ps.Restart();
        // The particles are gone at once, before any tick. If they stayed, the burst that follows
        // would bring the count to 8.
        Assert.Empty(ps.Particles);
        Assert.Equal(new[] { 4 }, Counts(rt, ps, 1));

        // Play while a cycle runs does not restart it.
        ps.Play();
        Assert.Equal(new[] { 4, 4 }, Counts(rt, ps, 2));
    }

    [Fact]
    public void Without_play_on_awake_nothing_emits_until_play()
    {
        var (rt, ps) = World(new ParticleSystem { PlayOnAwake = false, RateOverTime = 8f });
        Assert.False(ps.IsPlaying);
        // The first count after creation would be 2 if the system had started by itself.
        Assert.Equal(new[] { 0, 0 }, Counts(rt, ps, 2));

        ps.Play();
        Assert.Equal(new[] { 2 }, Counts(rt, ps, 1));
    }

    [Fact]
    public void Deactivating_clears_and_reactivating_plays_again()
    {
        var (rt, ps) = World(new ParticleSystem { RateOverTime = 8f, StartLifetime = 5f });
        Counts(rt, ps, 3);

        ps.Object.SetActive(false);
        // The six live particles vanish with the deactivation itself, without waiting for a tick.
        Assert.Empty(ps.Particles);
        Assert.False(ps.IsPlaying);
        Assert.Equal(new[] { 0 }, Counts(rt, ps, 1));

        ps.Object.SetActive(true);
        // A count of 2 is that of a first frame, so nothing from before the deactivation comes
        // back.
        Assert.Equal(new[] { 2 }, Counts(rt, ps, 1));
    }

    [Fact]
    public void Max_particles_caps_the_live_count_without_growing_storage()
    {
        var (rt, ps) = World(new ParticleSystem { MaxParticles = 5, RateOverTime = 0f, Bursts = [new ParticleBurst(0f, 50)], StartLifetime = 5f });

        // The burst asks for 50 and the part above the cap is dropped. The second frame shows that
        // it is not kept for later.
        Assert.Equal(new[] { 5, 5 }, Counts(rt, ps, 2));
        // Emitting by hand obeys the same cap, so at 5 live particles nothing is added.
        ps.Emit(3);
        Assert.Equal(5, ps.Particles.Count);
    }

    [Fact]
    public void Particles_move_in_world_space_fall_with_gravity_and_fade()
    {
        var (rt, ps) = World(new ParticleSystem
        {
            PlayOnAwake = false,
            StartSpeed = 4f,
            Direction = Vec3.UnitX,
            Spread = 0f,
            GravityModifier = 1f,
            StartLifetime = 2f,
            StartColor = new Color(1f, 0.5f, 0f, 0.8f),
            FadeOut = true,
        }, new Vec3(10, 0, 3));
        rt.Physics.Gravity = new Vec3(0, -8, 0);
        // Emit works although the system is not playing, which gives exactly one particle to
        // follow.
        ps.Emit(1);

        // The emitter moves away; its particle does not follow.
        ps.Transform.Position = new Vec3(-50, 0, 3);
        rt.Tick(Frame);
        rt.Tick(Frame);

        var p = ps.Particles[0];
        // Semi-implicit steps of 0.25 s: velocity (4, -2) then (4, -4); position 10 + 1 + 1, 0 - 0.5 - 1.
        Assert.Equal(new Vec3(12, -1.5f, 3), p.Position);
        Assert.Equal(new Vec3(4, -4, 0), p.Velocity);
        // After two frames the age is 0.5 of a lifetime of 2, so a quarter of the alpha is gone:
        // 0.8 * 0.75 = 0.6. The colour channels do not fade.
        Assert.Equal(0.8f * 0.75f, p.Color.A, 5);
        Assert.Equal(0.5f, p.Color.G);
    }

    [Fact]
    public void Start_values_are_drawn_within_their_ranges_and_the_spread()
    {
        // The cap equals the number emitted below, so none of the samples is dropped.
        var (_, ps) = World(new ParticleSystem
        {
            PlayOnAwake = false,
            MaxParticles = 500,
            StartLifetime = new FloatRange(1f, 2f),
            StartSpeed = new FloatRange(3f, 6f),
            StartSize = new FloatRange(0.1f, 0.3f),
            Spread = 30f,
        });

        ps.Emit(500);

        Assert.All(ps.Particles, p =>
        {
            Assert.InRange(p.Lifetime, 1f, 2f);
            // The small tolerance allows for rounding when the length is worked out again from the
            // velocity's components.
            Assert.InRange(p.Velocity.Length(), 3f - 1e-4f, 6f + 1e-4f);
            Assert.InRange(p.Size, 0.1f, 0.3f);
            // Measures the angle from straight up, which is 0 for a velocity along positive y. The
            // spread of 30 degrees reaches that far to either side, so the full fan is 60 degrees
            // wide.
            var angle = MathF.Atan2(-p.Velocity.X, p.Velocity.Y) * 180f / MathF.PI;
            Assert.InRange(angle, -30.01f, 30.01f);
        });
        // The range checks alone would pass if each particle got the same value. Lifetimes drawn
        // from 1 to 2 must cover more than 0.9 of that range.
        Assert.True(ps.Particles.Max(p => p.Lifetime) - ps.Particles.Min(p => p.Lifetime) > 0.9f);
    }

    [Fact]
    public void Simulating_allocates_nothing_in_steady_state()
    {
        // The rate gives 10 particles a frame that live two frames, and the burst adds 10 per
        // cycle. The live count thus stays near 30, below the cap of 64.
        var (rt, ps) = World(new ParticleSystem { RateOverTime = 40f, StartLifetime = 0.5f, MaxParticles = 64, Bursts = [new ParticleBurst(0.1f, 10)], Duration = 1f, FadeOut = true, GravityModifier = 1f });
        // Five seconds of warm-up run through several cycles before measuring. The particle update
        // is called directly, so the rest of a tick is not measured.
        for (var i = 0; i < 20; i++) rt.Particles.Update(Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) rt.Particles.Update(Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Makes sure that the measured updates had particles to work on.
        Assert.NotEmpty(ps.Particles);
    }

    /// <summary>A battle copies an effect for every shot; the copy gone, its store serves the next copy.</summary>
    [Fact]
    public void A_system_destroyed_leaves_its_store_to_the_next_of_its_size_which_starts_empty()
    {
        // Both systems come from here with the same cap, so the store of the first fits the
        // second.
        static ParticleSystem Puff() => new() { RateOverTime = 0f, MaxParticles = 30, Bursts = [new ParticleBurst(0f, 30)], StartLifetime = 10f, Loop = false };
        var (rt, first) = World(Puff());
        rt.Tick(Frame);
        Assert.Equal(30, first.Particles.Count);
        rt.Destroy(first.Object);
        // The tick after Destroy comes before the next system is created, so the first one is gone
        // by then.
        rt.Tick(Frame);
        var next = rt.ActiveScene.Create("Effect");
        next.Add(Puff());
        var ps = next.Get<ParticleSystem>()!;
        // The first system filled its store with 30 particles, and none of them may show up in the
        // next one. No tick has run yet, so its own burst has not fired either.
        Assert.Empty(ps.Particles);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Fills the system up to its cap in one call. Zero allocated bytes mean that the storage
        // was there before the call.
        ps.Emit(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(30, ps.Particles.Count);
        // The destroyed system must stay empty while the next one holds 30 particles, so it may
        // not keep a view into a store it has given up.
        Assert.Empty(first.Particles);
    }
}
