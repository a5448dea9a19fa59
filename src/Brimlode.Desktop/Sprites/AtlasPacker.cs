namespace Brimlode.Desktop.Sprites;

/// <summary>
/// Places pictures on atlas pages in shelves, tallest first; a page is as tall as its shelves need, up to a multiple
/// of the largest margin so every clean level (below) halves it exactly. Each picture gets a margin of its own edge
/// pixels (<see cref="PadFor"/>) and sits on a multiple of that margin, so every mipmap level down to the one where
/// the picture is eight pixels across keeps it on whole texels with at least one texel of its own edge around it:
/// filtering at its border never reads a neighbour, at any size it is drawn.
/// </summary>
public static class AtlasPacker
{
    public const int PageWidth = 4096, MaxPageHeight = 4096;
    const int MostPad = 16;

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
    /// Places every picture, with its margin (a power of two), on as few pages as shelves allow. The same pictures in
    /// the same order always get the same places. A picture bigger than a page is refused.
    /// </summary>
    public static Layout Pack(IReadOnlyList<(int width, int height, int pad)> sizes, int pageWidth = PageWidth, int maxPageHeight = MaxPageHeight)
    {
        // Shelves start on a multiple of the largest margin, so they suit any picture.
        int shelfAlign = sizes.Count == 0 ? 1 : sizes.Max(s => s.pad);
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => Cell(sizes[i].height, sizes[i].pad))
            .ThenByDescending(i => sizes[i].width)
            .ThenBy(i => i)
            .ToArray();
        var places = new Place[sizes.Count];
        var heights = new List<int>();
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var (w, h, pad) = sizes[i];
            if (pad < 1 || (pad & (pad - 1)) != 0) throw new ArgumentException($"A margin of {pad} is not a power of two.");
            int cw = Cell(w, pad), ch = Cell(h, pad);
            if (cw > pageWidth || ch > maxPageHeight) throw new ArgumentException($"A {w}×{h} picture does not fit on a {pageWidth}×{maxPageHeight} page.");
            x = Up(x, pad);
            if (x + cw > pageWidth)
            {
                x = 0;
                y = Up(y + shelf, shelfAlign);
                shelf = 0;
            }
            if (y + ch > maxPageHeight)
            {
                heights.Add(y);
                page++;
                x = y = shelf = 0;
            }
            places[i] = new Place(page, x + pad, y + pad, pad);
            x += cw;
            shelf = Math.Max(shelf, ch);
        }
        if (sizes.Count > 0) heights.Add(y + shelf);
        return new Layout(places, heights.Select(h => (pageWidth, Up(Math.Max(1, h), shelfAlign))).ToArray());
    }

    /// <summary>The picture with its margin on both sides, up to a multiple of the margin.</summary>
    public static int Cell(int length, int pad) => Up(length + 2 * pad, pad);

    static int Up(int value, int step) => (value + step - 1) / step * step;
}
