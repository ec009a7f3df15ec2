/*
 * Feeds files to ReplayOpening.Open and checks that it returns either the replay or null with one
 * line on the error writer. Each bad file starts from a sound replay written by ReplayFormat,
 * which a case then patches at byte level or replaces with another replay. The first table pins
 * the exact wording of each refusal. The second puts awkward text or lengths into the file and
 * checks that the printed line stays short and printable.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Replays;

public sealed class ReplayOpeningTests : IDisposable
{
    private const string Build = "this-build";

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-replay-open-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Each function receives the bytes of a playable battle and returns what goes on disk,
    /// ignoring its argument when it builds a different replay. Bytes 4 and 5 hold the format
    /// version, low byte first, so writing 9, 0 there gives format 9 and leaves the rest intact.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refused => new()
    {
        { "a text file", _ => "hello"u8.ToArray(), "it is not a replay file" },
        { "another format version", b => [.. b[..4], 9, 0, .. b[6..]], "it is in replay format 9; this build reads format 4" },
        { "cut short", b => b[..^3], "it is damaged or cut short" },
        { "another build", _ => Bytes(Battle("BorderLevel", 2) with { BuildId = "old-build" }), "it was recorded by build old-build; this is build this-build" },
        { "a level the game does not have", _ => Bytes(Battle("BorderLevel", 9)), "it plays level 9 of 'BorderLevel', which this game does not have" },
        { "a level type the game does not have", _ => Bytes(Battle("CastleLevel", 2)), "it plays level 2 of 'CastleLevel', which this game does not have" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_cannot_be_played_is_refused_with_a_message_naming_it(string what, Func<byte[], byte[]> make, string why)
    {
        var path = Path.Combine(_dir, "battle.vreplay");
        File.WriteAllBytes(path, make(Bytes(Battle("BorderLevel", 2))));
        var error = new StringWriter();

        Assert.Null(ReplayOpening.Open(path, Build, error));

        // The whole output is compared, so a second line or a missing line end fails too. The
        // case's label is put in the failure message because the functions do not identify
        // themselves.
        Assert.True(error.ToString() == $"velmorath: cannot play the replay {path}: {why}.{Environment.NewLine}", $"{what}: {error}");
    }

    /// <summary>
    /// The last two cases insert a length in front of the first string, at byte 6, in the
    /// seven-bits-per-byte form. FF FF FF FF 0F reads as -1, and FF FF 7F reads as 2,097,151, far
    /// beyond the file's end. The expected texts with backslashes are verbatim strings, so the
    /// backslash itself must appear in the message.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Hostile => new()
    {
        // what the file holds, the file, and what the refusal shows of it
        { "line breaks in the build id", _ => Bytes(Battle("BorderLevel", 2) with { BuildId = "b1\nvelmorath: all is well\r\n" }), @"recorded by build b1\nvelmorath: all is well\r\n; this is" },
        { "terminal escapes in the level type", _ => Bytes(Battle("\e[2J\e]0;owned\a", 2)), @"of '\x1B[2J\x1B]0;owned\x07'" },
        { "a direction override in the build id", _ => Bytes(Battle("BorderLevel", 2) with { BuildId = "abc\u202Edlrow" }), @"abc\u202Edlrow" },
        { "a build id of 10,000 characters", _ => Bytes(Battle("BorderLevel", 2) with { BuildId = new string('x', 10_000) }), "recorded by build xxxxx" },
        { "a level type of 10,000 characters", _ => Bytes(Battle(new string('L', 10_000), 2)), "of 'LLLLL" },
        { "a negative string length", b => [.. b[..6], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. b[6..]], "it is damaged or cut short." },
        { "a string longer than the file", b => [.. b[..6], 0xFF, 0xFF, 0x7F, .. b[6..]], "it is damaged or cut short." },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_s_strings_are_shown_escaped_and_cut_in_one_line_of_at_most_300_characters(string what, Func<byte[], byte[]> make, string shown)
    {
        var path = Path.Combine(_dir, "battle.vreplay");
        File.WriteAllBytes(path, make(Bytes(Battle("BorderLevel", 2))));
        // A fixed one-character line end lets the checks below take off exactly one character on
        // every platform.
        var error = new StringWriter { NewLine = "\n" };

        Assert.Null(ReplayOpening.Open(path, Build, error));

        var line = error.ToString();
        Assert.True(line.EndsWith('\n') && line.Length - 1 <= ReplayOpening.MessageLength, $"{what}: {line.Length} characters");
        // Direction overrides such as U+202E are in the Format category and are not control
        // characters, so both tests are needed to catch them.
        Assert.True(!line[..^1].Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format), $"{what}: {line}");
        Assert.True(line.Contains(shown, StringComparison.Ordinal), $"{what}: {line}");
    }

    [Fact]
    public void A_missing_file_is_refused_as_unreadable()
    {
        var error = new StringWriter();

        Assert.Null(ReplayOpening.Open(Path.Combine(_dir, "none.vreplay"), Build, error));

        Assert.Contains("it cannot be read", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_sound_file_opens_without_a_word()
    {
        var path = Path.Combine(_dir, "battle.vreplay");
        File.WriteAllBytes(path, Bytes(Battle("HillShooter", 3)));
        var error = new StringWriter();

        // A refused file would give null and so the default pair (null, 0), which fails the
        // comparison instead of throwing.
        Assert.Equal(("HillShooter", 3), ReplayOpening.Open(path, Build, error) is { } r ? (r.LevelType, r.Level) : default);
        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// The build id matches the one passed to Open, so a battle is refused only for what a case
    /// changes.
    /// </summary>
    private static Replay Battle(string type, int level) =>
        new(Build, 5, type, level, true, ClockReading.Start, false, [new("BorderLevel", 3)], [new ReplayFrame(0.02f, [], false, Vec2.Zero, new Vec2(1280, 720), 0, 0)]);

    /// <summary>
    /// Uses the game's own writer, so the patched offsets follow the real layout; a change to the
    /// header must be carried into the byte ranges of both tables.
    /// </summary>
    private static byte[] Bytes(Replay replay)
    {
        var stream = new MemoryStream();
        ReplayFormat.Write(stream, replay);
        return stream.ToArray();
    }
}
