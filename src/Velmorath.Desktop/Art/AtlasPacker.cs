namespace Velmorath.Desktop;

/// <summary>
/// Packs sprites onto pages in shelves: tallest first, each into the first shelf with room, a new shelf
/// under the last one when none has, a new page when the page is full; a page is trimmed to its shelves. Each sprite keeps
/// <c>padding</c> pixels of its own on every side, so linear sampling at its edge never reaches a
/// neighbour. A sprite too big for a page gets a page of its own size. Equal input gives equal output.
/// </summary>
internal static class AtlasPacker
{
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i)
            .ToArray();
        var placements = new AtlasPlacement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var shelves = new List<Shelf>();
        var openPage = -1;
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + 2 * padding, sizes[i].Height + 2 * padding);
            if (w > pageSize || h > pageSize)
            {
                pages.Add((w, h));
                placements[i] = new AtlasPlacement(pages.Count - 1, padding, padding);
                continue;
            }
            var shelf = shelves.Find(s => s.Height >= h && pageSize - s.Used >= w);
            if (shelf is null)
            {
                if (openPage < 0 || pages[openPage].Height + h > pageSize)
                {
                    pages.Add((0, 0));
                    openPage = pages.Count - 1;
                }
                shelf = new Shelf(openPage, pages[openPage].Height, h);
                shelves.Add(shelf);
                pages[openPage] = (pageSize, pages[openPage].Height + h);
            }
            placements[i] = new AtlasPlacement(shelf.Page, shelf.Used + padding, shelf.Top + padding);
            shelf.Used += w;
        }
        // A page is as wide as its widest shelf, so a page holding little stays small.
        foreach (var page in shelves.GroupBy(s => s.Page))
            pages[page.Key] = (page.Max(s => s.Used), pages[page.Key].Height);
        return new AtlasLayout(placements, pages);
    }

    private sealed class Shelf(int page, int top, int height)
    {
        public int Page { get; } = page;
        public int Top { get; } = top;
        public int Height { get; } = height;
        public int Used { get; set; }
    }
}
