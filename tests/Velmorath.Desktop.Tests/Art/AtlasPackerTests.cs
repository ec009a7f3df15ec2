namespace Velmorath.Desktop.Tests.Art;

public class AtlasPackerTests
{
    /// <summary>Packs with every sprite in one band, as art drawn all together.</summary>
    private static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding) =>
        AtlasPacker.Pack(sizes, new int[sizes.Count], pageSize, padding);

    private static List<(int Width, int Height)> RandomSizes(int seed, int count, int largest)
    {
        // The fixed seed gives the same sizes on each run, so a failure can be repeated; Next
        // excludes its upper bound, so sides run from 1 to largest − 1.
        var random = new Random(seed);
        return Enumerable.Range(0, count).Select(_ => (random.Next(1, largest), random.Next(1, largest))).ToList();
    }

    [Theory]
    [InlineData(1, 150, 300, 1024, 2)]
    [InlineData(2, 400, 90, 512, 2)]
    [InlineData(3, 60, 700, 1024, 3)]
    [InlineData(4, 30, 1500, 1024, 1)]
    public void Every_sprite_lies_inside_its_page_with_its_padding_and_overlaps_no_other(int seed, int count, int largest, int pageSize, int padding)
    {
        var sizes = RandomSizes(seed, count, largest);
        var layout = Pack(sizes, pageSize, padding);

        Assert.Equal(sizes.Count, layout.Placements.Count);
        var cells = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sizes.Count; i++)
        {
            var p = layout.Placements[i];
            var (pw, ph) = layout.Pages[p.Page];
            var cell = (p.Page, X0: p.X - padding, Y0: p.Y - padding, X1: p.X + sizes[i].Width + padding, Y1: p.Y + sizes[i].Height + padding);
            Assert.True(cell.X0 >= 0 && cell.Y0 >= 0 && cell.X1 <= pw && cell.Y1 <= ph, $"sprite {i} {sizes[i]} with its padding at {p} leaves its {pw}x{ph} page");
            Assert.True(pw <= Math.Max(pageSize, sizes[i].Width + 2 * padding) && ph <= Math.Max(pageSize, sizes[i].Height + 2 * padding));
            cells.Add(cell);
        }
        for (var a = 0; a < cells.Count; a++)
            for (var b = a + 1; b < cells.Count; b++)
            {
                var (ca, cb) = (cells[a], cells[b]);
                var overlap = ca.Page == cb.Page && ca.X0 < cb.X1 && cb.X0 < ca.X1 && ca.Y0 < cb.Y1 && cb.Y0 < ca.Y1;
                Assert.False(overlap, $"sprites {a} and {b} (padding included) overlap on page {ca.Page}");
            }
    }

    [Fact]
    public void A_sprite_bigger_than_a_page_gets_a_page_of_its_own_size_and_the_rest_still_share()
    {
        var layout = Pack([(10, 10), (3000, 40), (20, 600), (12, 10)], pageSize: 512, padding: 2);

        var big = layout.Placements[1];
        Assert.Equal((3004, 44), layout.Pages[big.Page]);
        Assert.Equal((2, 2), (big.X, big.Y));
        Assert.Equal([big.Page], layout.Placements.Select(p => p.Page).Where(p => p == big.Page));
        // A sprite taller than the page is too big as well.
        Assert.Equal((24, 604), layout.Pages[layout.Placements[2].Page]);
        Assert.Equal(layout.Placements[0].Page, layout.Placements[3].Page);
        Assert.Equal(3, layout.Pages.Count);
    }

    [Fact]
    public void Small_sprites_share_one_page_trimmed_to_what_it_holds()
    {
        var layout = Pack([(30, 20), (50, 10), (10, 20)], pageSize: 1024, padding: 1);

        Assert.All(layout.Placements, p => Assert.Equal(0, p.Page));
        // Side by side along the top: 50 + 30 + 10 wide, each with 1 pixel either side; 20 + 2 high.
        Assert.Equal([(96, 22)], layout.Pages);
    }

    [Fact]
    public void The_same_sprites_give_the_same_layout()
    {
        var sizes = RandomSizes(7, 200, 200);
        var first = Pack(sizes, 1024, 2);
        var again = Pack(sizes.ToList(), 1024, 2);
        Assert.Equal(first.Placements, again.Placements);
        Assert.Equal(first.Pages, again.Pages);
    }

    [Fact]
    public void Sprites_spill_onto_a_new_page_when_one_is_full()
    {
        // Nine 300 x 300 cells: three rows of three on a 1000-pixel page, so the tenth opens a second page.
        var layout = Pack(Enumerable.Repeat((296, 296), 10).ToList(), pageSize: 1000, padding: 2);
        Assert.Equal(9, layout.Placements.Count(p => p.Page == 0));
        Assert.Equal([(900, 900), (300, 300)], layout.Pages);
    }

    [Fact]
    public void A_band_goes_on_from_the_last_page_of_the_band_before_and_never_back_onto_an_earlier_one()
    {
        // Band 0 takes two pages, leaving room on the first; band 1's small sprites would fit there but go on the
        // second, where band 0 ended; so do band 2's; band 3's big one opens a third.
        (int, int)[] sizes = [(396, 396), (396, 396), (40, 40), (40, 40), (20, 20), (596, 596)];
        int[] bands = [0, 0, 1, 1, 2, 3];
        var layout = AtlasPacker.Pack(sizes, bands, pageSize: 600, padding: 2);

        var pages = layout.Placements.Select(p => p.Page).ToArray();
        Assert.Equal([0, 1, 1, 1, 1, 2], pages);
        // In drawing order (by band), the pages only ever go up.
        var byBand = Enumerable.Range(0, sizes.Length).OrderBy(i => bands[i]).Select(i => pages[i]).ToArray();
        Assert.Equal(byBand.Order(), byBand);
    }
}
