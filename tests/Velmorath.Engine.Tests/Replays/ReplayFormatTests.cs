/*
 * Checks that a replay survives being written and read, and that bytes which can't be played are
 * refused with a message saying why. Sample builds a replay around given frames and Bytes writes
 * it to memory; tests read those bytes back, whole or damaged. The Frames rows serve twice, one by
 * one for the round trip and together as the body of the file that the refusal cases damage. The
 * offsets used for the damage depend on the sample's exact contents.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Replays;

public sealed class ReplayFormatTests
{
    /// <summary>
    /// Its 7 characters are part of the sum in ClockAt, so a name of another length moves that
    /// offset.
    /// </summary>
    private const string Build = "build-a";

    private static readonly Vec2 Screen = new(1280, 720);

    /// <summary>
    /// The last two numbers of a frame are key masks, held and then pressed, with one bit per Key
    /// value. Keep the row with events last: the refusal cases join the rows into one file and
    /// overwrite its final byte, expecting to hit the kind of the event of unit 200.
    /// </summary>
    public static TheoryData<string, ReplayFrame> Frames => new()
    {
        { "nothing touched", new ReplayFrame(1f / 60f, [], false, Vec2.Zero, Screen, 0, 0) },
        { "a finger coming down", new ReplayFrame(0.016f, [new Touch(0, new Vec2(640.25f, 100.5f), TouchPhase.Began)], true, new Vec2(640.25f, 100.5f), Screen, 0, 0) },
        {
            "two fingers, one lifted",
            new ReplayFrame(0.033f, [new Touch(3, new Vec2(-1f, 719.9f), TouchPhase.Ended), new Touch(int.MaxValue, new Vec2(5, 5), TouchPhase.Stationary)], false, new Vec2(5, 5), new Vec2(1920, 1080), 0, 0)
        },
        { "keys held and pressed", new ReplayFrame(0.02f, [], false, Vec2.Zero, Screen, 1UL << (int)Key.Escape | 1UL << (int)Key.Q, 1UL << (int)Key.Q) },
        { "every key bit", new ReplayFrame(0.02f, [], false, Vec2.Zero, Screen, ulong.MaxValue, ulong.MaxValue) },
        { "a long stall", new ReplayFrame(2.5f, [], false, Vec2.Zero, Screen, 0, 0) },
        { "a frame of no time", new ReplayFrame(0f, [], false, Vec2.Zero, Screen, 0, 0) },
        { "the shortest frame", new ReplayFrame(float.Epsilon, [], false, Vec2.Zero, Screen, 0, 0) },
        { "an uneven frame", new ReplayFrame(0.0166712f, [new Touch(1, new Vec2(1, 2), TouchPhase.Moved)], true, new Vec2(1, 2), Screen, 0, 0) },
        { "ad answers only", new ReplayFrame(0.02f, [], false, Vec2.Zero, Screen, 0, 0, new ReplayAds([false], [])) },
        {
            // Nine answers fill a byte and spill into the next.
            "ad answers and events",
            new ReplayFrame(0.02f, [], false, Vec2.Zero, Screen, 0, 0,
                new ReplayAds([true, false, false, true, false, false, false, false, true], [new(0, AdEvent.Started), new(2, AdEvent.Rewarded), new(200, AdEvent.Closed)]))
        },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_reads_back_as_it_was_written(string what, ReplayFrame frame)
    {
        // A second frame follows, alike but for its length, so a first frame read too short or too
        // long would throw the next one out of place.
        var written = Sample([frame, frame with { Delta = 0.05f }]);

        var read = ReplayFormat.Read(new MemoryStream(Bytes(written)), Build);

        // A record's generated equality compares a list member by reference, so the lists are
        // blanked on both sides here and their contents compared separately below.
        Assert.Equal(written with { Settings = [], Frames = [] }, read with { Settings = [], Frames = [] });
        Assert.Equal(written.Settings, read.Settings);
        Assert.Equal(written.Frames.Count, read.Frames.Count);
        for (var i = 0; i < written.Frames.Count; i++)
        {
            // Compares the bits, so no rounding passes, not even for float.Epsilon, the smallest
            // positive float.
            Assert.True(BitConverter.SingleToInt32Bits(written.Frames[i].Delta) == BitConverter.SingleToInt32Bits(read.Frames[i].Delta), what);
            Assert.Equal(written.Frames[i].Touches, read.Frames[i].Touches);
            Assert.Equal(written.Frames[i] with { Touches = [] }, read.Frames[i] with { Touches = [] });
        }
    }

    [Fact]
    public void A_frame_written_into_the_input_is_what_was_recorded_from_it()
    {
        var frame = new ReplayFrame(0.02f, [new Touch(0, new Vec2(3, 4), TouchPhase.Began)], true, new Vec2(3, 4), Screen, 1UL << (int)Key.Escape | 1UL << (int)Key.Q, 1UL << (int)Key.Q);
        var input = new InputFrame();

        frame.WriteTo(input);

        var again = ReplayFrame.Of(frame.Delta, input);
        Assert.Equal(frame.Touches, again.Touches);
        Assert.Equal(frame with { Touches = [] }, again with { Touches = [] });
        // Escape is in the held mask but not in the pressed one, so it must read as held without
        // having gone down in this frame.
        Assert.True(input.WasKeyPressed(Key.Q) && input.IsKeyHeld(Key.Escape) && !input.WasKeyPressed(Key.Escape));
    }

    /// <summary>
    /// Each row takes the intact bytes and returns damaged ones, with a part of the message
    /// expected. Bytes 0 to 3 are the magic and bytes 4 and 5 the version, low byte first, so 3, 0
    /// reads as format 3. The clock rows replace the 8 bytes of its first double.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refused => new()
    {
        { "bad magic", b => [(byte)'X', .. b[1..]], "not a replay file" },
        { "empty", _ => [], "not a replay file" },
        // A file of the format before the clock was recorded.
        { "another version", b => [.. b[..4], 3, 0, .. b[6..]], "replay format 3; this build reads format 4" },
        { "a clock at no time", b => [.. b[..ClockAt], .. BitConverter.GetBytes(double.NaN), .. b[(ClockAt + 8)..]], "its clock stands where no clock can" },
        { "a clock before its start", b => [.. b[..ClockAt], .. BitConverter.GetBytes(-1.0), .. b[(ClockAt + 8)..]], "its clock stands where no clock can" },
        { "cut in the header", b => b[..9], "damaged or cut short" },
        { "cut in the settings", b => b[..(b.Length / 3)], "damaged or cut short" },
        { "cut in the frames", b => b[..(b.Length - 7)], "damaged or cut short" },
        { "cut by one byte", b => b[..^1], "damaged or cut short" },
        { "trailing bytes", b => [.. b, 0], "goes on past its last frame" },
        // The sample's last frame ends with an advertisement event's kind.
        { "an advertisement event of no kind", b => [.. b[..^1], 200], "advertisement event it cannot name (200 of unit 200)" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_foreign_file_is_refused_saying_why(string what, Func<byte[], byte[]> damage, string message)
    {
        // Takes the frame out of each theory row, its second value, and puts them all into one
        // replay.
        var bytes = damage(Bytes(Sample([.. Frames.Select(row => (ReplayFrame)row[1])])));

        var refused = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(new MemoryStream(bytes), Build));

        Assert.True(refused.Message.Contains(message, StringComparison.Ordinal), $"{what}: {refused.Message}");
    }

    [Fact]
    public void A_file_of_another_build_is_refused_naming_both_builds()
    {
        // The file is intact and has no frames, so the build is the sole reason to refuse it.
        var refused = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(new MemoryStream(Bytes(Sample([]))), "build-b"));

        Assert.Equal("it was recorded by build build-a; this is build build-b", refused.Message);
    }

    [Fact]
    public void The_header_tells_a_replay_of_any_build_without_its_frames_and_another_format_as_such()
    {
        // Carries another build's name, which Read would refuse here; ReadHeader takes no build to
        // compare with.
        var replay = Sample([.. Frames.Select(row => (ReplayFrame)row[1])]) with { BuildId = "build-b" };
        var bytes = Bytes(replay);

        var header = ReplayFormat.ReadHeader(new MemoryStream(bytes));

        Assert.Equal(new ReplayHeader("build-b", Summary, replay.Seconds, replay.Seed, replay.LevelType, replay.Level, replay.Finished), header);
        Assert.True(Assert.Throws<ReplayFormatException>(() => ReplayFormat.ReadHeader(new MemoryStream([.. bytes[..4], 2, 0, .. bytes[6..]]))).OtherVersion);
        // 20 bytes hold the magic, the version and the build, 14 in all, and 6 of the time's 8, so
        // the header is cut short, which must not pass for another version.
        Assert.False(Assert.Throws<ReplayFormatException>(() => ReplayFormat.ReadHeader(new MemoryStream(bytes[..20]))).OtherVersion);
    }

    /// <summary>
    /// Where the sample's clock begins: after the magic, the version, the build, the time it was recorded, the score, the
    /// won flag, the length, the seed, the level type and number and the finished flag.
    /// </summary>
    private const int ClockAt = 4 + 2 + 1 + 7 + 8 + 4 + 1 + 8 + 4 + 1 + 11 + 4 + 1;

    /// <summary>
    /// Uses values that a careless encoding would lose: a negative seed, a negative setting, the
    /// largest int and a key outside ASCII. The level type's 11 letters are counted in ClockAt,
    /// which comes to 56, so changing that name means changing the sum.
    /// </summary>
    private static Replay Sample(ReplayFrame[] frames) =>
        new(Build, -12345, "HillShooter", 4, false, new ClockReading(41.3666, 41.36, 0.0066, 41.5, 1241, 0.5f), true,
            [new("BorderLevel", 3), new("Grenades", -1), new("ünïcode key", int.MaxValue)], frames, Summary);

    /// <summary>
    /// The time has milliseconds, so a format that kept whole seconds would fail the comparison.
    /// </summary>
    private static readonly ReplaySummary Summary = new(new DateTimeOffset(2026, 12, 31, 23, 59, 58, 123, TimeSpan.Zero), 4321, Won: true);

    /// <summary>
    /// ToArray returns all that was written wherever the stream stands, so no rewind is needed.
    /// </summary>
    private static byte[] Bytes(Replay replay)
    {
        var stream = new MemoryStream();
        ReplayFormat.Write(stream, replay);
        return stream.ToArray();
    }
}
