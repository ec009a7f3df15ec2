/*
 * Runs routines inside a TestWorld and records when each part of their bodies executes.
 * StartRoutine executes the body up to its first yield at once; the later parts run while Frames
 * ticks the runtime. Game time moves by 0.02 s per frame here, so a frame number tells how long a
 * wait lasted. The bodies are local iterators that share captured variables with the test, which
 * is how the two sides signal each other.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_resumes_by_its_waits()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var log = new List<string>();
        var ready = false;

        host.StartRoutine(Steps());
        Assert.Equal(new[] { "begin@0" }, log);

        w.Frames(1);
        Assert.Equal(new[] { "begin@0", "frame@1" }, log);
        w.Frames(25); // 0.5 s of 0.02 s frames: the 0.5 s wait is over at frame 26
        Assert.Equal("seconds@26", log[^1]);
        w.Frames(5);
        // Five more frames add no entry, because the condition still reads false. The lambda
        // captures the variable itself, so setting it below is noticed on the next frame, 1 + 25 +
        // 5 + 1 = 32.
        Assert.Equal(3, log.Count);
        ready = true;
        w.Frames(1);
        Assert.Equal("until@32", log[^1]);

        IEnumerator<Wait> Steps()
        {
            log.Add($"begin@{w.Runtime.Time.FrameCount}");
            yield return Wait.NextFrame;
            log.Add($"frame@{w.Runtime.Time.FrameCount}");
            yield return Wait.Seconds(0.5f);
            log.Add($"seconds@{w.Runtime.Time.FrameCount}");
            yield return Wait.Until(() => ready);
            log.Add($"until@{w.Runtime.Time.FrameCount}");
        }
    }

    [Fact]
    public void A_zero_second_wait_still_resumes_only_in_a_later_frame()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var resumedAt = -1L;
        w.Frames(1);
        host.StartRoutine(Steps());
        Assert.Equal(-1L, resumedAt);
        w.Frames(1);
        // The routine started after frame 1, so frame 2 is the earliest later frame.
        Assert.Equal(2L, resumedAt);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0f);
            resumedAt = w.Runtime.Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_when_stopped_or_when_its_object_is_destroyed(bool destroy)
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var steps = 0;
        var handle = host.StartRoutine(Forever());
        w.Frames(3);
        var before = steps;

        if (destroy) w.Runtime.Destroy(host.Object);
        else host.StopRoutine(handle);
        w.Frames(5);

        // One further step is tolerated, so the test does not pin down whether a final resume may
        // still happen.
        Assert.InRange(steps - before, 0, 1);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, w.Runtime.Routines.RunningCount);

        IEnumerator<Wait> Forever()
        {
            // The body has no end of its own, so a running count of zero must come from the stop
            // or the destroy.
            while (true)
            {
                steps++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_routine_keeps_running_while_its_object_is_inactive()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var done = false;
        host.StartRoutine(Steps());
        host.Object.SetActive(false);
        // Ten frames make 0.2 s, enough to outlast the 0.1 s wait if it goes on counting while
        // inactive.
        w.Frames(10);
        Assert.True(done);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.1f);
            done = true;
        }
    }
}
