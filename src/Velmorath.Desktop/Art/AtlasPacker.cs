namespace Velmorath.Desktop;

/// <summary>
/// Packs sprites onto pages band by band, in the bands' order, so what draws later never lies on an
/// earlier page than what drew before it: a band goes on from the last page of the band before, onto new
/// pages as it fills them, never back onto the pages before. Within a band, by the skyline rule: longest
/// side first (so full-width strips stack at the top instead of going under everything), each where its
/// top comes lowest (then leftmost) on the band's first page with room, a new page when none has; pages
/// are trimmed to what they hold.
/// Each sprite keeps <c>padding</c> pixels of its own on every side, so linear sampling at its edge never
/// reaches a neighbour. A sprite too big for a page gets a page of its own size. Equal input gives equal output.
/// </summary>
internal static class AtlasPacker
{
    /// <param name="bands">Each sprite's band, in drawing order: sprites drawn together share one.</param>
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, IReadOnlyList<int> bands, int pageSize, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderBy(i => bands[i]).ThenByDescending(i => Math.Max(sizes[i].Width, sizes[i].Height)).ThenByDescending(i => Math.Min(sizes[i].Width, sizes[i].Height)).ThenBy(i => i)
            .ToArray();
        var placements = new AtlasPlacement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var skylines = new List<Skyline?>();
        var firstOpen = 0;
        for (var k = 0; k < order.Length; k++)
        {
            var i = order[k];
            if (k > 0 && bands[i] != bands[order[k - 1]]) firstOpen = Math.Max(0, pages.Count - 1);
            var (w, h) = (sizes[i].Width + 2 * padding, sizes[i].Height + 2 * padding);
            if (w > pageSize || h > pageSize)
            {
                pages.Add((w, h));
                skylines.Add(null);
                placements[i] = new AtlasPlacement(pages.Count - 1, padding, padding);
                continue;
            }
            var page = skylines.FindIndex(firstOpen, s => s is not null && s.Fits(w, h));
            if (page < 0)
            {
                pages.Add((0, 0));
                skylines.Add(new Skyline(pageSize));
                page = pages.Count - 1;
            }
            var (x, y) = skylines[page]!.Place(w, h);
            pages[page] = (Math.Max(pages[page].Width, x + w), Math.Max(pages[page].Height, y + h));
            placements[i] = new AtlasPlacement(page, x + padding, y + padding);
        }
        return new AtlasLayout(placements, pages);
    }

    /// <summary>A page's outline of filled space seen from below: runs of columns, each filled down to a height.</summary>
    private sealed class Skyline(int size)
    {
        private readonly List<(int X, int Width, int Y)> _runs = [(0, size, 0)];

        public bool Fits(int w, int h) => Best(w, h) is not null;

        public (int X, int Y) Place(int w, int h)
        {
            var (x, y) = Best(w, h)!.Value;
            var runs = new List<(int X, int Width, int Y)>(_runs.Count + 2);
            foreach (var run in _runs)
            {
                // Keep what lies left and right of the new sprite; it covers the rest.
                if (run.X < x) runs.Add((run.X, Math.Min(run.Width, x - run.X), run.Y));
                if (run.X + run.Width > x + w) runs.Add((Math.Max(run.X, x + w), run.X + run.Width - Math.Max(run.X, x + w), run.Y));
            }
            runs.Add((x, w, y + h));
            runs.Sort((a, b) => a.X.CompareTo(b.X));
            _runs.Clear();
            foreach (var run in runs)
            {
                if (_runs.Count > 0 && _runs[^1].Y == run.Y) _runs[^1] = (_runs[^1].X, _runs[^1].Width + run.Width, run.Y);
                else _runs.Add(run);
            }
            return (x, y);
        }

        /// <summary>The lowest place (then the leftmost) for a w × h sprite, starting at a run's left edge.</summary>
        private (int X, int Y)? Best(int w, int h)
        {
            (int X, int Y)? best = null;
            for (var i = 0; i < _runs.Count; i++)
            {
                var x = _runs[i].X;
                if (x + w > size) break;
                var y = 0;
                for (var j = i; j < _runs.Count && _runs[j].X < x + w; j++) y = Math.Max(y, _runs[j].Y);
                if (y + h <= size && (best is null || y < best.Value.Y)) best = (x, y);
            }
            return best;
        }
    }
}
