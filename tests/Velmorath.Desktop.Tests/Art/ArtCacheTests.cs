/*
 * Runs ArtMaker over a small art folder and checks when its atlas comes from the cache folder and
 * when it is made afresh. Make loads the manifest, makes the art and waits for the file to be
 * kept; ReadBack then tells from the result which way it went. Tests change the art, spoil the
 * kept file, or write bodies by hand through CacheFile and read them with AtlasCache. The folder
 * and the log belong to one test instance, so the log's lines can be counted.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Art;

/// <summary>Art made once is read back from the cache folder; art made otherwise, or a file not fit to use, is made again.</summary>
public sealed class ArtCacheTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="10" height="10"><rect width="10" height="10" fill="#c04020"/></svg>""";
    private const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="10" height="10"><circle cx="5" cy="5" r="4" fill="#2040c0"/></svg>""";
    private const string Manifest = """
        { "sprites": [
            { "key": "battle/wall", "file": "wall.svg", "size": [2, 1] },
            { "key": "effects/spark", "file": "spark.svg", "size": [0.5, 0.5] },
            { "key": "ui/battle/button", "file": "button.svg", "size": [1, 0.5] }
        ] }
        """;

    private static readonly ArtSet Battle = new(["battle/", "effects/", "ui/"], 40f);

    /// <summary>
    /// xUnit makes a new instance for each test case, so a case starts with an empty folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-artcache-").FullName;
    private readonly Log _log = new();

    public ArtCacheTests()
    {
        // Only the art folder is made here; the cache folder is left for the first write to
        // create.
        Directory.CreateDirectory(ArtRoot);
        File.WriteAllText(Path.Combine(ArtRoot, ArtManifest.FileName), Manifest);
        File.WriteAllText(Path.Combine(ArtRoot, "wall.svg"), Square);
        File.WriteAllText(Path.Combine(ArtRoot, "spark.svg"), Disc);
        File.WriteAllText(Path.Combine(ArtRoot, "button.svg"), Square);
    }

    private string ArtRoot => Path.Combine(_dir, "art");

    private string CacheDir => Path.Combine(_dir, "cache");

    /// <summary>
    /// A new CacheFile at each use, over the same folder and log, so what a later Make reads back
    /// has come from the disk and not from an object's memory.
    /// </summary>
    private CacheFile Cache => new(CacheDir, _log);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Makes <paramref name="set"/> with a maker reading the manifest as it now is, and waits until new art is kept.</summary>
    private MadeArt Make(ArtSet set)
    {
        var made = new ArtMaker(ArtManifest.Load(Path.Combine(ArtRoot, ArtManifest.FileName)), ArtRoot, new AtlasCache(Cache)).Make(set);
        // Keeping is the write to the cache. Without waiting for it, the next Make or a look at
        // KeptFile could run before the file is there.
        made.Keeping.GetAwaiter().GetResult();
        return made;
    }

    /// <summary>
    /// Rests on the wording of How, so a change to that text must be made here too.
    /// </summary>
    private static bool ReadBack(MadeArt made) => made.How.StartsWith("read from the cache", StringComparison.Ordinal);

    /// <summary>
    /// Fails unless the folder holds exactly one file, so use it only before art under a second key
    /// is kept.
    /// </summary>
    private string KeptFile => Assert.Single(Directory.GetFiles(CacheDir));

    private static void AssertSame(ArtAtlas expected, ArtAtlas actual)
    {
        Assert.Equal(expected.Pages.Select(p => (p.Width, p.Height)), actual.Pages.Select(p => (p.Width, p.Height)));
        for (var p = 0; p < expected.Pages.Count; p++) Assert.True(expected.Pages[p].Pixels.AsSpan().SequenceEqual(actual.Pages[p].Pixels), $"page {p} differs");
        // Sorted by key, since the order in which a dictionary lists its entries is not part of
        // what must match.
        Assert.Equal(expected.Regions.OrderBy(r => r.Key), actual.Regions.OrderBy(r => r.Key));
        Assert.Equal(expected.Copies.OrderBy(r => r.Key), actual.Copies.OrderBy(r => r.Key));
        Assert.Equal((expected.WorldPixel, expected.CanvasPixel, expected.GlyphPage, expected.GlyphTop), (actual.WorldPixel, actual.CanvasPixel, actual.GlyphPage, actual.GlyphTop));
    }

    [Fact]
    public void Art_made_once_is_read_back_as_it_was_made()
    {
        var made = Make(Battle);
        var again = Make(Battle);

        Assert.False(ReadBack(made));
        Assert.True(ReadBack(again), again.How);
        AssertSame(made.Atlas, again.Atlas);
        Assert.Equal(3, again.Atlas.Regions.Count);
        // The spark both passes draw keeps its copy on the canvas page, or the world pass would leave its page for it.
        Assert.Equal("effects/spark", Assert.Single(again.Atlas.Copies).Key);
        // Neither the first miss nor the write and the read after it may log anything.
        Assert.Empty(_log.Lines);
    }

    public static TheoryData<string> Changes => ["density", "folders", "manifest", "drawing"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Art_made_from_other_art_or_at_another_density_is_made_again(string change)
    {
        // Fills the cache with the unchanged art, so the miss below is due to the change and not
        // to an empty folder.
        Make(Battle);
        var set = Battle;
        switch (change)
        {
            case "density": set = Battle with { PixelsPerUnit = 60f }; break;
            case "folders": set = Battle with { Folders = ["battle/", "ui/"] }; break;
            // The same sprites, written otherwise: the manifest's own bytes are what the key holds.
            case "manifest": File.WriteAllText(Path.Combine(ArtRoot, ArtManifest.FileName), Manifest.Replace("[2, 1]", "[2.0, 1.0]")); break;
            case "drawing": File.WriteAllText(Path.Combine(ArtRoot, "spark.svg"), Disc.Replace("#2040c0", "#20c040")); break;
        }
        // Worked out after the change, from the files as they now are, so it names the file the
        // new art must be kept under.
        var key = ArtKey.For(ArtRoot, set.Folders, SceneArt.Entries(ArtManifest.Load(Path.Combine(ArtRoot, ArtManifest.FileName)), set.Folders), set.PixelsPerUnit, ArtMaker.GlyphRows);
        var made = Make(set);
        Assert.False(ReadBack(made), $"after a change of {change}: {made.How}");
        Assert.True(File.Exists(Path.Combine(CacheDir, CacheFile.NameOf(key))));
        Assert.True(ReadBack(Make(set)));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut in the header", b => b[..10] },
        { "cut in the sprites", b => b[..(b.Length / 2)] },
        { "last byte gone", b => b[..^1] },
        { "wrong magic", b => Flip(b, 0) },
        { "other format version", b => Flip(b, 8) },
        { "flipped byte in the key", b => Flip(b, 20) },
        { "flipped byte in the placements", b => Flip(b, 60) },
        { "flipped byte in the pixels", b => Flip(b, b.Length - 100) },
        { "flipped byte in the checksum", b => Flip(b, b.Length - 1) },
        { "bytes added", b => [.. b, 0, 0, 0, 0] },
        { "larger than any art", b => [.. b, .. new byte[257 << 20]] },
    };

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy and leaves the caller's bytes alone. XOR with a nonzero value changes
        // the byte whatever it held, where writing a fixed value might not.
        var copy = bytes.ToArray();
        copy[at] ^= 0x5a;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_passed_over_with_one_line_and_made_again(string damage, Func<byte[], byte[]> spoil)
    {
        var made = Make(Battle);
        // Keeps the file's name and replaces its content, so the next Make finds the file and has
        // to judge it by what is inside.
        File.WriteAllBytes(KeptFile, spoil(File.ReadAllBytes(KeptFile)));

        var again = Make(Battle);

        Assert.False(ReadBack(again), $"{damage}: {again.How}");
        AssertSame(made.Atlas, again.Atlas);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is passed over", StringComparison.Ordinal));
        // Made again, it is kept again.
        Assert.True(ReadBack(Make(Battle)), damage);
    }

    [Fact]
    public void A_file_of_other_art_under_this_art_s_name_is_not_taken_for_it()
    {
        Make(Battle);
        var other = Battle with { PixelsPerUnit = 60f };
        var otherFile = Path.Combine(CacheDir, CacheFile.NameOf(ArtKey.For(ArtRoot, other.Folders, SceneArt.Entries(ArtManifest.Parse(Manifest), other.Folders), other.PixelsPerUnit, ArtMaker.GlyphRows)));
        // The name now fits the art at density 60 while the content was made at 40, so only a
        // check of the content can tell them apart.
        File.Copy(KeptFile, otherFile);

        Assert.False(ReadBack(Make(other)));
        Assert.Contains(_log.Lines, l => l.Message.Contains("made from other art", StringComparison.Ordinal));
    }

    /// <summary>Bodies that are whole and sealed, as a foreign program could write them, but claim what no page holds.</summary>
    public static TheoryData<string, Action<BinaryWriter>> Lies => new()
    {
        { "a billion pages", w => w.Write(1_000_000_000) },
        { "a page 100000 wide", w => { w.Write(1); w.Write(100_000); w.Write(10); } },
        { "a negative page height", w => { w.Write(1); w.Write(10); w.Write(-4); } },
        { "a sprite beyond its page", w => Body(w, spot: (0, 8, 0, 5, 5)) },
        { "a sprite on no page", w => Body(w, spot: (3, 0, 0, 1, 1)) },
        { "pixels claiming two gigabytes", w => Body(w, pixels: int.MaxValue) },
        { "pixels fewer than the page", w => Body(w, pixels: 10 * 10 * 4 - 1) },
        { "pixels more than the page", w => Body(w, pixels: 10 * 10 * 4 + 1) },
    };

    /// <summary>One 10 x 10 page with one sprite, its pixels deflated from <paramref name="pixels"/> bytes (or claiming that many when more than there are).</summary>
    private static void Body(BinaryWriter w, (int Page, int X, int Y, int W, int H)? spot = null, int pixels = 10 * 10 * 4)
    {
        // The writes follow the order in which AtlasCache reads a body; a change of that format
        // must be made here too, or the sound body is refused as well.
        w.Write(1);
        w.Write(10);
        w.Write(10);
        foreach (var v in new[] { 0, 0, 0, 1, 1, 0, 2, 0, 1, 1, 0, 10 }) w.Write(v);
        w.Write(1);
        w.Write("battle/wall");
        // The default spot ends at 6 on both axes, inside the 10 x 10 page; a spot at x 8 with
        // width 5 would end at 13.
        var (page, x, y, width, height) = spot ?? (0, 4, 4, 2, 2);
        foreach (var v in new[] { page, x, y, width, height }) w.Write(v);
        // No copies.
        w.Write(0);
        // At most 1 MiB is really packed. A count of 399 or 401 is packed as it is and unpacks to
        // one byte off the page's 400, while int.MaxValue is only claimed as the length written
        // next.
        var packed = PageCodec.Pack(new byte[Math.Min(pixels, 1 << 20)]);
        w.Write(pixels > 1 << 20 ? pixels : packed.Length);
        w.Write(packed);
    }

    [Theory]
    [MemberData(nameof(Lies))]
    public void A_sealed_file_whose_lengths_or_places_exceed_its_pages_is_refused(string lie, Action<BinaryWriter> write)
    {
        var key = new byte[32];
        // Written through CacheFile, the body is sealed like any other, so the refusal comes from
        // its numbers and not from a broken checksum.
        Cache.Write(key, write);

        Assert.Null(new AtlasCache(Cache).TryRead(key));
        Assert.Single(_log.Lines, l => l.Message.Contains("is passed over", StringComparison.Ordinal));
        // The same body within bounds is taken: the refusals above are for what each lie claims.
        Cache.Write(key, w => Body(w));
        Assert.True(new AtlasCache(Cache).TryRead(key) is not null, lie);
    }

    [Fact]
    public void Only_the_files_used_last_are_kept()
    {
        // Runs to Kept inclusive, one file more than may stay.
        for (var i = 0; i <= CacheFile.Kept; i++)
        {
            var key = new byte[32];
            key[0] = (byte)i;
            Cache.Write(key, w => Body(w));
            // Later rounds get later times, all in the past while Kept is below 100, so the write
            // after the loop is the newest.
            File.SetLastWriteTimeUtc(Path.Combine(CacheDir, CacheFile.NameOf(key)), DateTime.UtcNow.AddMinutes(i - 100));
        }
        // The same key as round 0, whose file was the oldest: written again it becomes the newest,
        // and round 1's file is now the one to go.
        Cache.Write(new byte[32], w => Body(w));

        var kept = Directory.GetFiles(CacheDir).Select(Path.GetFileName).ToHashSet();
        Assert.Equal(CacheFile.Kept, kept.Count);
        // The oldest other than the one just written again went.
        var oldest = new byte[32];
        oldest[0] = 1;
        Assert.DoesNotContain(CacheFile.NameOf(oldest), kept);
    }
}
