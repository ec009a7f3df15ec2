/*
 * Checks how the art manifest is read and how the SVG files it lists become images. Parse is fed
 * inline JSON for the accepted and refused forms, while the shipped manifest goes through Load,
 * SvgArt.Parse and Rasterize. A malformed manifest throws, whereas a missing SVG file is only
 * collected in Errors.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Art;

public class ArtManifestTests
{
    private static string ShippedArt => Path.Combine(AppContext.BaseDirectory, "assets", "art");

    [Fact]
    public void Entries_carry_key_file_size_and_pivot_with_the_centre_as_default_pivot()
    {
        var m = ArtManifest.Parse("""
            { "sprites": [
                { "key": "wall", "file": "w/wall.svg", "size": [3, 2.5], "pivot": [0.5, 0] },
                { "key": "sun", "file": "sun.svg", "size": [1.5, 1.5] }
            ] }
            """);
        // The second entry has no pivot and comes out with (0.5, 0.5); the entries keep the order
        // of the JSON.
        Assert.Equal([new ArtEntry("wall", "w/wall.svg", new Vec2(3f, 2.5f), new Vec2(0.5f, 0f)), new ArtEntry("sun", "sun.svg", new Vec2(1.5f, 1.5f), new Vec2(0.5f, 0.5f))], m.Entries);
        Assert.Equal(new Sprite("wall", new Vec2(3f, 2.5f), new Vec2(0.5f, 0f)), m.Sprite("wall"));
        Assert.Throws<KeyNotFoundException>(() => m.Sprite("moon"));
    }

    [Theory]
    [InlineData("""{ "sprites": [ { "key": "a", "file": "a.svg", "size": [1, 1] }, { "key": "a", "file": "b.svg", "size": [1, 1] } ] }""", "'a' is listed twice")]
    [InlineData("""{ "sprites": [ { "key": "a", "file": "a.svg", "size": [0, 1] } ] }""", "'a' needs a size above zero")]
    [InlineData("""{ "sprites": [ { "key": "a", "file": "a.svg" } ] }""", "'a' has no \"size\"")]
    [InlineData("""{ "sprites": [ { "key": "a", "file": "a.svg", "size": [1] } ] }""", "'a' \"size\" must be [x, y]")]
    [InlineData("""{ "sprites": [ { "file": "a.svg", "size": [1, 1] } ] }""", "needs a \"key\" string")]
    [InlineData("""{ "art": [] }""", "\"sprites\" array")]
    public void A_broken_manifest_is_refused_with_the_sprite_it_concerns(string json, string expected)
    {
        // Assert.Throws accepts the exact type only, so another exception escaping from the parser
        // fails the case.
        var ex = Assert.Throws<FormatException>(() => ArtManifest.Parse(json));
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_sprite_parses_as_an_svg_with_a_size()
    {
        var manifest = ArtManifest.Load(Path.Combine(ShippedArt, ArtManifest.FileName));
        using var svg = SvgArt.Parse(manifest.Entries, ShippedArt);
        Assert.Empty(svg.Errors);
        // Comparing the key sequences shows that no sprite was dropped and that images come out in
        // manifest order.
        Assert.Equal(manifest.Entries.Select(e => e.Key), svg.Rasterize(20f).Select(i => i.Key));
    }

    [Fact]
    public void A_missing_file_is_reported_and_left_without_an_image()
    {
        var manifest = ArtManifest.Parse("""{ "sprites": [ { "key": "ghost", "file": "nowhere.svg", "size": [1, 1] } ] }""");
        using var svg = SvgArt.Parse(manifest.Entries, ShippedArt);
        // The error must name the sprite's key, so that the faulty manifest entry can be found.
        Assert.Contains(svg.Errors, e => e.Contains("'ghost'", StringComparison.Ordinal));
        Assert.Empty(svg.Rasterize(20f));
    }
}
