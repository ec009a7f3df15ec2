/*
 * Checks how the art manifest is read: sizes and pivots become sprites, while an unknown or
 * repeated key throws instead of yielding a sprite.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

public sealed class ArtCatalogTests
{
    [Fact]
    public void A_sprite_takes_its_size_and_pivot_from_the_manifest_and_a_missing_pivot_is_the_centre()
    {
        // The list ends in a comma, so the parser must also accept trailing commas.
        var art = ArtCatalog.Parse("""
            { "sprites": [
              { "key": "a/wall", "file": "a/wall.svg", "size": [4, 3.5], "pivot": [0, 0] },
              { "key": "a/sun", "file": "a/sun.svg", "size": [1.5, 1.5] },
            ] }
            """);
        Assert.Equal(new Sprite("a/wall", new Vec2(4f, 3.5f), Vec2.Zero), art.Sprite("a/wall"));
        Assert.Equal(new Vec2(0.5f, 0.5f), art.Sprite("a/sun").Pivot);
    }

    [Fact]
    public void A_key_the_manifest_lacks_fails_with_its_name()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ArtCatalog.Embedded.Sprite("battle/no-such-thing"));
        Assert.Contains("battle/no-such-thing", error.Message);
    }

    [Fact]
    public void A_key_listed_twice_is_refused()
    {
        // The two entries differ in size, so keeping either one would silently pick a size.
        const string twice = """{ "sprites": [ { "key": "k", "size": [1, 1] }, { "key": "k", "size": [2, 2] } ] }""";
        Assert.Throws<FormatException>(() => ArtCatalog.Parse(twice));
    }
}
