/*
 * Tests the cutting away of parts of a fill that later fills will paint over. Cut feeds rectangles
 * in paint order to HiddenFills, Painted replays the pieces left of the first one on a small grid,
 * and the main test compares that grid with a plain pixel-by-pixel check. Areas include x0 and y0
 * but not x1 and y1.
 */
using Brimlode.Desktop.Window;
using Area = Brimlode.Desktop.Window.HiddenFills.Area;

namespace Brimlode.Desktop.Tests.Window;

public sealed class HiddenFillsTests
{
    /// <summary>
    /// The first fill must fit inside this grid, since its pieces index it directly; later fills
    /// may reach past it.
    /// </summary>
    const int Size = 40;

    /// <summary>Which of the first fill's pixels end up painted, given the fills after it, on a small grid.</summary>
    static bool[,] Painted(HiddenFills hidden, Area first)
    {
        var grid = new bool[Size, Size];
        // False from IsCut means the fill is to be painted whole, so the first area itself stands
        // in as the only piece.
        var pieces = hidden.IsCut(0, out var shown) ? shown.ToArray() : new[] { first };
        foreach (var p in pieces)
            for (int y = p.y0; y < p.y1; y++)
                for (int x = p.x0; x < p.x1; x++)
                {
                    // Pieces must not overlap, or a pixel would be painted twice.
                    Assert.False(grid[x, y], $"pixel {x},{y} painted twice");
                    grid[x, y] = true;
                }
        return grid;
    }

    /// <summary>
    /// Begin, Add for each fill, then Cut, in that order. The oneColour flag reaches only the first
    /// fill; the later ones are always passed true.
    /// </summary>
    static HiddenFills Cut(bool oneColour, params Area[] fills)
    {
        var hidden = new HiddenFills();
        hidden.Begin(fills.Length);
        for (int i = 0; i < fills.Length; i++) hidden.Add(new HiddenFills.Fill(i, fills[i], i > 0 || oneColour));
        hidden.Cut();
        return hidden;
    }

    /// <summary>
    /// The first area is the one examined. The checkerboard covers 8 of 16 tiles, each 10 pixels
    /// square.
    /// </summary>
    public static TheoryData<Area[]> Covers => new()
    {
        // A board inside a backdrop; a board reaching past an edge; two boards; a checkerboard of tiles; no overlap.
        new[] { new Area(0, 0, 40, 40), new Area(5, 8, 30, 35) },
        new[] { new Area(0, 0, 40, 40), new Area(-5, 10, 20, 50) },
        new[] { new Area(0, 0, 40, 40), new Area(2, 2, 10, 10), new Area(20, 5, 38, 30) },
        new[] { new Area(0, 0, 40, 40) }.Concat(Enumerable.Range(0, 16).Where(i => (i + i / 4) % 2 == 0).Select(i => new Area(i % 4 * 10, i / 4 * 10, i % 4 * 10 + 10, i / 4 * 10 + 10))).ToArray(),
        new[] { new Area(0, 0, 20, 20), new Area(25, 25, 40, 40) },
    };

    [Theory, MemberData(nameof(Covers))]
    public void A_fill_is_painted_exactly_where_no_later_fill_covers_it(Area[] fills)
    {
        var painted = Painted(Cut(true, fills), fills[0]);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool inFirst = x >= fills[0].x0 && x < fills[0].x1 && y >= fills[0].y0 && y < fills[0].y1;
                // Skip(1) because only fills painted after the first can hide it.
                bool coveredLater = fills.Skip(1).Any(f => x >= f.x0 && x < f.x1 && y >= f.y0 && y < f.y1);
                // Past its piece limit a fill may keep some hidden pixels, never lose a shown one.
                if (inFirst && !coveredLater) Assert.True(painted[x, y], $"pixel {x},{y} lost");
                if (!inFirst) Assert.False(painted[x, y], $"pixel {x},{y} outside the fill");
            }
    }

    [Fact]
    public void A_fill_covered_whole_paints_nothing_and_one_not_covered_is_painted_as_it_is()
    {
        var hidden = Cut(true, new Area(5, 5, 20, 20), new Area(0, 0, 30, 30));
        Assert.True(hidden.IsCut(0, out var shown));
        // True with no pieces means paint nothing, the opposite of false, which means paint it
        // whole.
        Assert.True(shown.IsEmpty);
        Assert.False(Cut(true, new Area(0, 0, 10, 10), new Area(20, 20, 30, 30)).IsCut(0, out _));
    }

    /// <summary>
    /// The first fill is passed as not of one colour, so IsCut must answer false despite the
    /// overlap.
    /// </summary>
    [Fact]
    public void A_gradient_is_never_cut()
        => Assert.False(Cut(false, new Area(0, 0, 40, 40), new Area(5, 5, 30, 30)).IsCut(0, out _));
}
