namespace Brimlode.Desktop.Sprites;

/// <summary>
/// Places pictures on atlas pages, tallest first, each at the lowest spot along the skyline of those already placed;
/// <see cref="PackSnug"/> picks the page width that holds them in the least area, so the page is sized to what it
/// holds rather than to a fixed width. A page is as tall as its pictures need, up to a multiple of the largest margin
/// so every clean level (below) halves it exactly. Each picture gets a margin of its own edge pixels
/// (<see cref="PadFor"/>) and sits on a multiple of that margin, so every mipmap level down to the one where the
/// picture is eight pixels across keeps it on whole texels with at least one texel of its own edge around it:
/// filtering at its border never reads a neighbour, at any size it is drawn.
/// </summary>
public static class AtlasPacker
{
    public const int PageWidth = 4096, MaxPageHeight = 4096;
    const int MostPad = 16, WidthStep = 256;

    /// <summary>Where a picture went: its page, and its own pixels' top-left there (the margin lies around them).</summary>
    public readonly record struct Place(int page, int x, int y, int pad);

    /// <summary>Every picture's place, in the order given, and each page's size.</summary>
    public sealed record Layout(Place[] places, (int width, int height)[] pages);

    /// <summary>The margin for a picture: an eighth of its shorter side as a power of two, between 2 and 16 pixels.</summary>
    public static int PadFor(int width, int height)
    {
        int pad = 2;
        while (pad * 2 <= Math.Min(width, height) / 8 && pad < MostPad) pad *= 2;
        return pad;
    }

    /// <summary>How many mipmap levels of a picture stay clean of its neighbours: while its margin is a texel or more.</summary>
    public static int CleanLevels(int pad) => System.Numerics.BitOperations.Log2((uint)pad) + 1;

    /// <summary>
    /// Packs at every page width from the widest picture up to <see cref="PageWidth"/> (in steps of 256) and keeps the
    /// layout with the fewest pages, then the least area, then the squarest: what the content needs, whatever it is.
    /// </summary>
    public static Layout PackSnug(IReadOnlyList<(int width, int height, int pad)> sizes, int maxPageHeight = MaxPageHeight)
    {
        int widest = sizes.Count == 0 ? 1 : sizes.Max(s => Cell(s.width, s.pad));
        Layout best = null;
        long bestArea = 0;
        for (int width = Math.Min(PageWidth, Up(widest, WidthStep)); width <= PageWidth; width += WidthStep)
        {
            var layout = Pack(sizes, width, maxPageHeight);
            long area = layout.pages.Sum(p => (long)p.width * p.height);
            if (best == null || layout.pages.Length < best.pages.Length
                || (layout.pages.Length == best.pages.Length && (area < bestArea || (area == bestArea && Skew(layout) < Skew(best)))))
                (best, bestArea) = (layout, area);
        }
        return best;
    }

    static int Skew(Layout layout) => layout.pages.Max(p => Math.Abs(p.width - p.height));

    /// <summary>
    /// Places every picture, with its margin (a power of two), on as few pages of <paramref name="pageWidth"/> as it
    /// can. The same pictures in the same order always get the same places. A picture bigger than a page is refused.
    /// </summary>
    public static Layout Pack(IReadOnlyList<(int width, int height, int pad)> sizes, int pageWidth = PageWidth, int maxPageHeight = MaxPageHeight)
    {
        // Page heights are a multiple of the largest margin, so they suit any picture.
        int pageAlign = sizes.Count == 0 ? 1 : sizes.Max(s => s.pad);
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => Cell(sizes[i].height, sizes[i].pad))
            .ThenByDescending(i => sizes[i].width)
            .ThenBy(i => i)
            .ToArray();
        var places = new Place[sizes.Count];
        var heights = new List<int>();
        var skyline = new Skyline(pageWidth);
        int page = 0;
        foreach (int i in order)
        {
            var (w, h, pad) = sizes[i];
            if (pad < 1 || (pad & (pad - 1)) != 0) throw new ArgumentException($"A margin of {pad} is not a power of two.");
            int cw = Cell(w, pad), ch = Cell(h, pad);
            if (cw > pageWidth || ch > maxPageHeight) throw new ArgumentException($"A {w}×{h} picture does not fit on a {pageWidth}×{maxPageHeight} page.");
            if (!skyline.TryFind(cw, ch, pad, maxPageHeight, out int x, out int y))
            {
                heights.Add(skyline.Top);
                page++;
                skyline = new Skyline(pageWidth);
                skyline.TryFind(cw, ch, pad, maxPageHeight, out x, out y);
            }
            skyline.Raise(x, cw, y + ch);
            places[i] = new Place(page, x + pad, y + pad, pad);
        }
        if (sizes.Count > 0) heights.Add(skyline.Top);
        return new Layout(places, heights.Select(h => (pageWidth, Up(Math.Max(1, h), pageAlign))).ToArray());
    }

    /// <summary>The picture with its margin on both sides, up to a multiple of the margin.</summary>
    public static int Cell(int length, int pad) => Up(length + 2 * pad, pad);

    static int Up(int value, int step) => (value + step - 1) / step * step;

    /// <summary>How high the placed cells reach along the page, as runs of equal height from left to right.</summary>
    sealed class Skyline(int width)
    {
        readonly List<(int x, int top)> runs = new() { (0, 0) };

        public int Top => runs.Max(r => r.top);

        int End(int run) => run + 1 < runs.Count ? runs[run + 1].x : width;

        /// <summary>The lowest spot (then the leftmost) for a cell, on its margin's grid and under the page's height.</summary>
        public bool TryFind(int cw, int ch, int pad, int maxHeight, out int bestX, out int bestY)
        {
            bestX = bestY = -1;
            for (int run = 0; run < runs.Count; run++)
            {
                int x = Up(runs[run].x, pad);
                if (x + cw > width) break;
                int y = 0;
                for (int r = run; r < runs.Count && runs[r].x < x + cw; r++)
                    if (End(r) > x) y = Math.Max(y, runs[r].top);
                y = Up(y, pad);
                if (y + ch > maxHeight) continue;
                if (bestY < 0 || y < bestY || (y == bestY && x < bestX)) (bestX, bestY) = (x, y);
            }
            return bestY >= 0;
        }

        /// <summary>The cells from <paramref name="x"/> to <paramref name="x"/> + <paramref name="cw"/> now reach <paramref name="top"/>.</summary>
        public void Raise(int x, int cw, int top)
        {
            var next = new List<(int x, int top)>(runs.Count + 2);
            bool raised = false;
            for (int r = 0; r < runs.Count; r++)
            {
                int start = runs[r].x, end = End(r);
                if (end <= x || start >= x + cw)
                {
                    next.Add(runs[r]);
                    continue;
                }
                if (start < x) next.Add(runs[r]);
                if (!raised) next.Add((x, top));
                raised = true;
                if (end > x + cw) next.Add((x + cw, runs[r].top));
            }
            runs.Clear();
            foreach (var run in next)
                if (runs.Count == 0 || runs[^1].top != run.top) runs.Add(run);
        }
    }
}
