/*
 * Checks calls that a behaviour schedules for later, both single and repeating, and delayed
 * destruction of objects. Each test builds its own world, schedules something, steps whole frames
 * and looks at what fired. Times are game time, and a frame lasts 0.02 s unless a length is given,
 * so a call can only fire on the first frame that reaches its due time.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_fires_once_when_due_even_if_its_object_was_deactivated()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var fired = new List<float>();
        host.Invoke(() => fired.Add(w.Runtime.Time.Now), 0.1f);
        host.Object.SetActive(false);

        // Four frames reach 0.08 s, just short of the 0.1 s delay.
        w.Frames(4);
        Assert.Empty(fired);
        w.Frames(10);
        Assert.Single(fired);
        // The call may come up to one frame late, and the small margin absorbs float rounding.
        Assert.InRange(fired[0], 0.1f - 1e-4f, 0.12f + 1e-4f);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var fired = 0;
        host.Invoke(() => fired++, 0.1f);
        w.Runtime.Destroy(host.Object);
        w.Frames(20);
        Assert.Equal(0, fired);
        // The call must be removed from the scheduler, not merely skipped when it falls due.
        Assert.Equal(0, w.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void A_repeating_call_fires_first_after_its_delay_then_every_period()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var times = new List<float>();
        host.InvokeRepeating(() => times.Add(w.Runtime.Time.Now), 0.5f, 1f);

        w.Frames(175); // 3.5 s of 0.02 s frames

        // Rounded to two places because frame times are summed as floats.
        Assert.Equal(new[] { 0.5f, 1.5f, 2.5f, 3.5f }, times.Select(t => MathF.Round(t, 2)));
    }

    [Theory]
    // frame length, frames, expected calls of a 0.1 s repeating call started with no delay
    [InlineData(0.02f, 50, 10)] // steady frames: one call per period
    [InlineData(0.25f, 4, 10)] // long frames: every missed period still fires, keeping the beat
    public void A_repeating_call_catches_up_one_call_per_missed_period(float frame, int frames, int expected)
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var calls = 0;
        // The first call is due after one period, so 1 s holds 10 calls either way. With 0.25 s
        // frames they come in groups: two by 0.25 s, three more by 0.5 s, two by 0.75 s and three
        // by 1 s.
        host.InvokeRepeating(() => calls++, 0.1f, 0.1f);
        w.Frames(frames, frame);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void CancelInvoke_drops_every_pending_call_of_that_behaviour_only()
    {
        var w = new TestWorld();
        var a = w.Spawn("a", new Host());
        var b = w.Spawn("b", new Host());
        var fired = new List<string>();
        a.Invoke(() => fired.Add("a1"), 0.1f);
        a.InvokeRepeating(() => fired.Add("a2"), 0.1f, 0.1f);
        b.Invoke(() => fired.Add("b"), 0.1f);

        // Cancelling drops both the single and the repeating call of a, while b's call, due at the
        // same moment, still fires.
        a.CancelInvoke();
        w.Frames(10);

        Assert.Equal(new[] { "b" }, fired);
    }

    [Fact]
    public void CancelInvoke_of_one_method_leaves_the_others()
    {
        var w = new TestWorld();
        var a = w.Spawn("a", new Host());
        var fired = new List<string>();
        // Kept in a variable because the same delegate must be handed to Invoke, IsInvoking and
        // CancelInvoke to identify the call.
        Action first = () => fired.Add("first");
        a.Invoke(first, 0.1f);
        a.Invoke(() => fired.Add("second"), 0.1f);
        Assert.True(a.IsInvoking(first));

        a.CancelInvoke(first);
        w.Frames(10);

        Assert.Equal(new[] { "second" }, fired);
    }

    [Fact]
    public void A_call_added_while_calls_fire_waits_for_a_later_frame()
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var frames = new List<long>();
        host.Invoke(() =>
        {
            frames.Add(w.Runtime.Time.FrameCount);
            // Even with no delay the inner call waits for frame 2. If it joined the running pass,
            // a call that reschedules itself with zero delay would never let the frame end.
            host.Invoke(() => frames.Add(w.Runtime.Time.FrameCount), 0f);
        }, 0f);
        w.Frames(3);
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    [Fact]
    public void A_delayed_destroy_removes_the_object_after_its_delay_in_game_time()
    {
        var w = new TestWorld();
        var o = w.Scene.Create("body");
        w.Runtime.Destroy(o, 4f);
        // 199 frames are 3.98 s and two more make 4.02 s, so the test does not depend on rounding
        // at exactly 4 s.
        w.Frames(199);
        Assert.True(o.Exists());
        w.Frames(2);
        Assert.False(o.Exists());
    }
}
