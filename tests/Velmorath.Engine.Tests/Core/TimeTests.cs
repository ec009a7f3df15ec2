/*
 * Pins how a runtime turns frame lengths into game time, physics steps and deltas. The tests drive
 * a TestWorld frame by frame, then read the clock or count the moments a Recorder wrote into the
 * journal. They cover a scale of zero or a half, long frames, and copying one runtime's clock into
 * another, after which both must advance alike.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class TimeTests
{
    [Fact]
    public void Time_scale_zero_halts_delayed_calls_timed_routines_and_physics_but_not_update()
    {
        var w = new TestWorld();
        var r = w.Spawn("r", new Recorder { Journal = w.Journal });
        var fired = 0;
        var resumed = 0;
        r.Invoke(() => fired++, 0.05f);
        r.StartRoutine(WaitThenCount());
        w.Runtime.Time.Scale = 0f;
        // Drops what the spawn wrote, so the counts below cover the halted frames alone.
        w.Journal.Clear();

        w.Frames(30);

        Assert.Equal(0, fired);
        Assert.Equal(0, resumed);
        Assert.Equal(0f, w.Runtime.Time.Now);
        Assert.DoesNotContain("r:FixedUpdate", w.Journal);
        Assert.Equal(30, w.Journal.Count(e => e == "r:Update"));

        w.Runtime.Time.Scale = 1f;
        // Five frames of 0.02 s make 0.1 s of game time, past the 0.05 s that the call and the
        // routine were waiting for.
        w.Frames(5);
        Assert.Equal(1, fired);
        Assert.Equal(1, resumed);

        IEnumerator<Wait> WaitThenCount()
        {
            yield return Wait.Seconds(0.05f);
            resumed++;
        }
    }

    /// <summary>
    /// Steps are the whole 0.02 s parts of the game time: 8 frames of 0.005 s make 0.04 s, so 2
    /// steps, and two clamped frames make 0.667 s, so 33.
    /// </summary>
    [Theory]
    // frame length, frames, physics steps expected in all (0.02 s steps)
    [InlineData(0.02f, 50, 50)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.1f, 10, 50)]
    [InlineData(0.005f, 8, 2)]
    [InlineData(1f, 3, 50)] // each long frame is clamped to a third of a second: 1 s of game time in all
    [InlineData(5f, 2, 33)] // a stall of seconds still advances a third of a second a frame
    public void Physics_steps_follow_the_accumulated_game_time(float frame, int frames, int expectedSteps)
    {
        var w = new TestWorld();
        w.Spawn("r", new Recorder { Journal = w.Journal });
        w.Frames(frames, frame);
        Assert.Equal(expectedSteps, w.Journal.Count(e => e == "r:FixedUpdate"));
    }

    /// <summary>A playback starts on a new runtime where the recording's clock stood: every frame after must fall as it did.</summary>
    [Fact]
    public void A_runtime_set_to_another_runtimes_clock_runs_on_in_step_with_it()
    {
        var first = new TestWorld();
        first.Frames(37, 0.0173f);
        first.Runtime.Time.Scale = 0.5f;
        var second = new TestWorld();

        // The second world never sets a scale itself, so equal deltas below show that the scale
        // travels with the clock.
        second.Runtime.Driver.SetClock(first.Runtime.Driver.Clock);

        for (var i = 0; i < 40; i++)
        {
            // At half scale these frames add 0.0167 or 0.0111 s of game time, less than a step, so
            // some run a step and some none; a lost remainder would shift which.
            var frame = i % 3 == 0 ? 1f / 30f : 1f / 45f;
            first.Runtime.Tick(frame);
            second.Runtime.Tick(frame);
            Assert.Equal(Moment(first.Runtime), Moment(second.Runtime));
        }
    }

    [Fact]
    public void A_clock_that_cannot_be_is_refused()
    {
        var w = new TestWorld();

        Assert.Throws<ArgumentOutOfRangeException>(() => w.Runtime.Driver.SetClock(new ClockReading(double.NaN, 0, 0, 0, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Runtime.Driver.SetClock(new ClockReading(1, 1, -0.01, 1, 3)));
        // A refused reading must leave the clock untouched.
        Assert.Equal(ClockReading.Start, w.Runtime.Driver.Clock);
    }

    /// <summary>
    /// The tuple compares exactly, without a tolerance, so even the smallest drift between two
    /// runtimes fails.
    /// </summary>
    private static (double Now, float Delta, int Steps, long Frames, double Real) Moment(Runtime rt) =>
        (rt.Time.NowPrecise, rt.Time.Delta, rt.Driver.LastStepCount, rt.Time.FrameCount, rt.Time.RealNow);

    [Fact]
    public void Time_scale_stretches_game_time_and_delta()
    {
        var w = new TestWorld();
        w.Runtime.Time.Scale = 0.5f;
        w.Frames(10, 0.1f);
        Assert.Equal(0.5f, w.Runtime.Time.Now, 4);
        Assert.Equal(0.05f, w.Runtime.Time.Delta, 5);
        Assert.Equal(0.1f, w.Runtime.Time.UnscaledDelta, 5);
    }

    [Fact]
    public void Fixed_update_sees_the_fixed_step_as_its_delta()
    {
        var w = new TestWorld();
        var seen = new List<float>();
        w.Spawn("f", new ReadsFixedDelta { Seen = seen });
        // 0.15 s of game time gives 7 steps, whose delta must be 0.02 and not the frame's 0.05.
        w.Frames(3, 0.05f);
        Assert.All(seen, d => Assert.Equal(0.02f, d));
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(seen);
    }

    private sealed class ReadsFixedDelta : Behaviour
    {
        public required List<float> Seen { get; init; }

        protected internal override void FixedUpdate() => Seen.Add(Time.Delta);
    }
}
