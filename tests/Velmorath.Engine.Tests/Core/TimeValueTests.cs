/*
 * Feeds NaN, infinities and out-of-range numbers into the places where time values enter the
 * engine. Values set or passed by game code must throw and leave clock, scheduler and object as
 * they were, whereas a bad frame length is clamped and the frame still runs. The last test uses
 * valid but extreme values and checks that the work done in one frame keeps a ceiling. After a bad
 * value the tests run ordinary frames, since lasting damage would show up there.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

/// <summary>Values that would stop the clock or the scheduler for good are refused or clamped where they come in.</summary>
public class TimeValueTests
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so the test data names an entry and this table
    /// supplies the call. The routine wait needs no host: Wait.Seconds itself must throw, before
    /// any routine yields the result.
    /// </summary>
    private static readonly Dictionary<string, Action<Host, float>> Entries = new()
    {
        ["time scale"] = (h, v) => h.Runtime.Time.Scale = v,
        ["physics step"] = (h, v) => h.Runtime.Time.FixedDelta = v,
        ["delay of a delayed call"] = (h, v) => h.Invoke(() => { }, v),
        ["delay of a repeating call"] = (h, v) => h.InvokeRepeating(() => { }, v, 1f),
        ["period of a repeating call"] = (h, v) => h.InvokeRepeating(() => { }, 1f, v),
        ["delay of a destroy"] = (h, v) => h.Runtime.Destroy(h.Object, v),
        ["wait of a routine"] = (_, v) => Wait.Seconds(v),
    };

    [Theory]
    [InlineData("time scale", float.NaN)]
    [InlineData("time scale", float.PositiveInfinity)]
    [InlineData("time scale", float.NegativeInfinity)]
    [InlineData("time scale", -1f)]
    [InlineData("physics step", float.NaN)]
    [InlineData("physics step", float.PositiveInfinity)]
    [InlineData("physics step", 0f)]
    [InlineData("physics step", -0.02f)]
    [InlineData("delay of a delayed call", float.NaN)]
    [InlineData("delay of a delayed call", float.PositiveInfinity)]
    [InlineData("delay of a repeating call", float.NaN)]
    [InlineData("period of a repeating call", float.NaN)]
    [InlineData("period of a repeating call", float.PositiveInfinity)]
    [InlineData("delay of a destroy", float.NaN)]
    [InlineData("delay of a destroy", float.PositiveInfinity)]
    [InlineData("wait of a routine", float.NaN)]
    [InlineData("wait of a routine", float.NegativeInfinity)]
    public void A_time_value_that_is_not_a_usable_number_is_refused_and_changes_nothing(string entry, float value)
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());

        Assert.Throws<ArgumentOutOfRangeException>(() => Entries[entry](host, value));

        // The refusal has to come before anything is queued.
        Assert.Equal(0, w.Runtime.Scheduler.PendingCount);
        w.Frames(10);
        // 10 frames x 0.02 s = 0.2 s shows that the scale is still 1, and one step per frame shows
        // that the physics step is still 0.02 s.
        Assert.Equal(0.2f, w.Runtime.Time.Now, 4);
        Assert.Equal(1, w.Runtime.Driver.LastStepCount);
        Assert.True(host.Object.Exists());
    }

    [Theory]
    // frame length handed to the runtime, game seconds that frame advances
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, GameTime.MaxFrameAdvance)]
    public void A_frame_length_that_is_not_a_usable_number_is_clamped(float frame, float advance)
    {
        var w = new TestWorld();
        w.Frames(1, frame);
        Assert.Equal(advance, w.Runtime.Time.Now);
        // A normal frame follows because NaN would survive addition: had it reached the clock,
        // this sum would be NaN as well.
        w.Frames(1);
        Assert.Equal(advance + 0.02f, w.Runtime.Time.Now, 5);
    }

    [Theory]
    // time scale, period of a repeating call: however fast the clock or the beat, one frame stays bounded
    [InlineData(1e6f, 0.02f)]
    [InlineData(float.MaxValue, 0.02f)]
    [InlineData(1f, 1e-30f)]
    public void One_frame_stays_bounded_at_any_time_scale_and_any_period(float scale, float period)
    {
        var w = new TestWorld();
        var host = w.Spawn("h", new Host());
        var calls = 0;
        host.InvokeRepeating(() => calls++, 0f, period);
        w.Runtime.Time.Scale = scale;

        w.Frames(3);

        // Unclamped, a scale of 1e6 would turn one 0.02 s frame into 20,000 s. The limit therefore
        // has to apply after scaling.
        Assert.InRange(w.Runtime.Time.Now, 0f, 3 * GameTime.MaxFrameAdvance);
        Assert.InRange(w.Runtime.Driver.LastStepCount, 1, FrameDriver.MaxStepsPerFrame);
        // The beat sounds at least once a frame, yet a period of 1e-30 s cannot trap the scheduler
        // in a frame trying to catch up.
        Assert.InRange(calls, 3, 3 * FrameDriver.MaxStepsPerFrame);
        // The repeating call is still queued, and just once, after hitting the ceiling.
        Assert.Equal(1, w.Runtime.Scheduler.PendingCount);
    }
}
