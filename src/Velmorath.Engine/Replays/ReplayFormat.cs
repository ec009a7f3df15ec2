using System.Text;

namespace Velmorath.Engine;

/// <summary>
/// Reads and writes replay files. Binary, little-endian; strings are length-prefixed UTF-8 and counts and key
/// bits are 7-bit varints, so a frame with nothing pressed takes a few bytes:
/// <code>
/// "VLMR"  magic                         u16  format version (4)
/// string  build id
/// i64     recorded at (Unix ms, UTC)    i32  score    u8  won (1) or not (0)    f64  length (real seconds)
/// i32     seed
/// string  level type                    i32  level number
/// u8      finished (1) or cut short (0)
/// clock:  f64 game time, f64 last physics step's time, f64 game seconds not yet stepped, f64 real time, i64 frames, f32 time scale
/// u8      scene live in the first frame (1) or before it (0)
/// varint  stored settings: n × (string key, i32 value)
/// varint  frames: n × (f32 real seconds, u8 flags (bit 0 "Fire1"), f32 pointer x, y, f32 screen width, height,
///         varint keys held, varint keys pressed, varint touches: m × (i32 finger, f32 x, f32 y, u8 phase),
///         varint ad answers: k, then k bits in ⌈k/8⌉ bytes (first answer in bit 0), varint ad events: j × (varint unit, u8 event))
/// </code>
/// A file of another build is refused: its frames drive code that may have changed. Everything before the
/// clock is the header (<see cref="ReadHeader"/>), which a list of replays reads alone, whatever the build.
/// </summary>
public static class ReplayFormat
{
    public const ushort Version = 4;

    /// <summary>The longest stretch of a file's string quoted in a refusal.</summary>
    public const int QuotedLength = 60;

    private static ReadOnlySpan<byte> Magic => "VLMR"u8;
    private static readonly long MinUnixMs = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    private static readonly long MaxUnixMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    public static void Write(Stream stream, Replay replay)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(Version);
        w.Write(replay.BuildId);
        w.Write(replay.Summary.RecordedAt.ToUnixTimeMilliseconds());
        w.Write(replay.Summary.Score);
        w.Write(replay.Summary.Won);
        w.Write(replay.Seconds);
        w.Write(replay.Seed);
        w.Write(replay.LevelType);
        w.Write(replay.Level);
        w.Write(replay.Finished);
        var clock = replay.Clock;
        w.Write(clock.Now);
        w.Write(clock.FixedNow);
        w.Write(clock.Unstepped);
        w.Write(clock.RealNow);
        w.Write(clock.FrameCount);
        w.Write(clock.Scale);
        w.Write(replay.LiveInFirstFrame);
        w.Write7BitEncodedInt(replay.Settings.Count);
        foreach (var (key, value) in replay.Settings)
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write7BitEncodedInt(replay.Frames.Count);
        foreach (var f in replay.Frames)
        {
            w.Write(f.Delta);
            w.Write((byte)(f.Fire1 ? 1 : 0));
            Write(w, f.Pointer);
            Write(w, f.ScreenSize);
            w.Write7BitEncodedInt64((long)f.KeysHeld);
            w.Write7BitEncodedInt64((long)f.KeysPressed);
            w.Write7BitEncodedInt(f.Touches.Count);
            foreach (var t in f.Touches)
            {
                w.Write(t.FingerId);
                Write(w, t.Position);
                w.Write((byte)t.Phase);
            }
            WriteAds(w, f.Ads);
        }
    }

    private static void WriteAds(BinaryWriter w, ReplayAds? ads)
    {
        var answers = ads?.Answers ?? [];
        w.Write7BitEncodedInt(answers.Count);
        var bits = new byte[(answers.Count + 7) / 8];
        for (var i = 0; i < answers.Count; i++)
            if (answers[i]) bits[i / 8] |= (byte)(1 << (i % 8));
        w.Write(bits);
        var events = ads?.Events ?? [];
        w.Write7BitEncodedInt(events.Count);
        foreach (var e in events)
        {
            w.Write7BitEncodedInt(e.Unit);
            w.Write((byte)e.Kind);
        }
    }

    /// <summary>The replay in <paramref name="stream"/> (a seekable one, such as a file); throws <see cref="ReplayFormatException"/> saying why one cannot be played by <paramref name="buildId"/>.</summary>
    public static Replay Read(Stream stream, string buildId)
    {
        using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        var header = ReadHeader(r);
        if (header.BuildId != buildId) throw new ReplayFormatException($"it was recorded by build {OneLine.Of(header.BuildId, QuotedLength)}; this is build {buildId}");
        try
        {
            var clock = new ClockReading(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadInt64(), r.ReadSingle());
            if (!clock.IsValid) throw new ReplayFormatException("its clock stands where no clock can (a time that is negative or not a number)");
            var liveInFirstFrame = r.ReadBoolean();
            var settings = new KeyValuePair<string, int>[Count(r)];
            for (var i = 0; i < settings.Length; i++) settings[i] = new(ReadString(r), r.ReadInt32());
            var frames = new ReplayFrame[Count(r)];
            for (var i = 0; i < frames.Length; i++) frames[i] = ReadFrame(r);
            if (stream.ReadByte() >= 0) throw new ReplayFormatException("it goes on past its last frame");
            return new Replay(header.BuildId, header.Seed, header.LevelType, header.Level, header.Finished, clock, liveInFirstFrame, settings, frames, header.Summary);
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException or DecoderFallbackException)
        {
            throw Damaged();
        }
    }

    /// <summary>The header of the replay in <paramref name="stream"/>, of any build; throws <see cref="ReplayFormatException"/> for a file that is no replay of this format.</summary>
    public static ReplayHeader ReadHeader(Stream stream)
    {
        using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        return ReadHeader(r);
    }

    private static ReplayHeader ReadHeader(BinaryReader r)
    {
        try
        {
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new ReplayFormatException("it is not a replay file");
            var version = r.ReadUInt16();
            if (version != Version) throw new ReplayFormatException($"it is in replay format {version}; this build reads format {Version}") { OtherVersion = true };
            var build = ReadString(r);
            var recordedAt = r.ReadInt64();
            if (recordedAt < MinUnixMs || recordedAt > MaxUnixMs) throw new FormatException();
            var summary = new ReplaySummary(DateTimeOffset.FromUnixTimeMilliseconds(recordedAt), r.ReadInt32(), r.ReadBoolean());
            var seconds = r.ReadDouble();
            if (!double.IsFinite(seconds) || seconds < 0) throw new FormatException();
            return new ReplayHeader(build, summary, seconds, r.ReadInt32(), ReadString(r), r.ReadInt32(), r.ReadBoolean());
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException or DecoderFallbackException)
        {
            throw Damaged();
        }
    }

    private static ReplayFormatException Damaged() => new("it is damaged or cut short");

    private static ReplayFrame ReadFrame(BinaryReader r)
    {
        var delta = r.ReadSingle();
        var fire1 = r.ReadByte() != 0;
        var pointer = ReadVec2(r);
        var screen = ReadVec2(r);
        var held = (ulong)r.Read7BitEncodedInt64();
        var pressed = (ulong)r.Read7BitEncodedInt64();
        var touches = new Touch[Count(r)];
        for (var i = 0; i < touches.Length; i++)
        {
            var id = r.ReadInt32();
            var position = ReadVec2(r);
            var phase = r.ReadByte();
            if (!Enum.IsDefined((TouchPhase)phase)) throw new ReplayFormatException($"it holds a touch of an unknown phase ({phase})");
            touches[i] = new Touch(id, position, (TouchPhase)phase);
        }
        return new ReplayFrame(delta, touches, fire1, pointer, screen, held, pressed, ReadAds(r));
    }

    private static ReplayAds? ReadAds(BinaryReader r)
    {
        var n = r.Read7BitEncodedInt();
        if (n < 0 || (n + 7L) / 8 > r.BaseStream.Length - r.BaseStream.Position) throw new EndOfStreamException();
        var bits = r.ReadBytes((n + 7) / 8);
        var answers = new bool[n];
        for (var i = 0; i < n; i++) answers[i] = (bits[i / 8] & (1 << (i % 8))) != 0;
        var events = new ReplayAdEvent[Count(r)];
        for (var i = 0; i < events.Length; i++)
        {
            var unit = r.Read7BitEncodedInt();
            var kind = r.ReadByte();
            if (unit < 0 || !Enum.IsDefined((AdEvent)kind)) throw new ReplayFormatException($"it holds an advertisement event it cannot name ({kind} of unit {unit})");
            events[i] = new ReplayAdEvent(unit, (AdEvent)kind);
        }
        return n == 0 && events.Length == 0 ? null : new ReplayAds(answers, events);
    }

    /// <summary>A count no longer than what is left of the stream, so a damaged count cannot ask for a huge array.</summary>
    private static int Count(BinaryReader r)
    {
        var n = r.Read7BitEncodedInt();
        if (n < 0 || n > r.BaseStream.Length - r.BaseStream.Position) throw new EndOfStreamException();
        return n;
    }

    /// <summary>A length-prefixed string whose length is checked as a count is, so a damaged length reads as a damaged file.</summary>
    private static string ReadString(BinaryReader r) => Encoding.UTF8.GetString(r.ReadBytes(Count(r)));

    private static void Write(BinaryWriter w, Vec2 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
    }

    private static Vec2 ReadVec2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
}
