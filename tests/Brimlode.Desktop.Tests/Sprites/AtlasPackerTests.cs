/*
 * Tests the packing of pictures into atlas pages, both at a given page width and snug. Each
 * picture sits in a cell that adds its margin on every side, and AssertSound checks a finished
 * layout cell by cell, whichever way it was packed. The other tests cover page size, repeatable
 * results, refusal of oversized pictures and the choice of margin.
 */
using Brimlode.Desktop.Sprites;

namespace Brimlode.Desktop.Tests.Sprites;

public sealed class AtlasPackerTests
{
    static (int, int, int)[] Many(int count, int w, int h) => Enumerable.Repeat((w, h, AtlasPacker.PadFor(w, h)), count).ToArray();

    /// <summary>
    /// The game's mix must stay first, because the snug page test takes it by position. In the
    /// second mix a cell is 128 + 2 * 16 = 160 wide, so a 512 page holds 3 by 3 and 40 pictures
    /// need several pages. In the last, 480 + 2 * 16 fills the 512 width exactly.
    /// </summary>
    public static TheoryData<string, (int width, int height, int pad)[], int, int> Mixes => new()
    {
        { "the game's mix", Many(180, 128, 128).Concat(Many(9, 256, 256)).Concat(Many(26, 64, 64)).Concat(new[] { (256, 32, 4), (64, 40, 4), (4, 4, 2), (256, 256, 128) }).ToArray(), 4096, 4096 },
        { "more than a page holds", Many(40, 128, 128), 512, 512 },
        { "odd sizes and margins", new[] { (7, 300, 2), (300, 7, 2), (1, 1, 2), (33, 65, 4), (100, 100, 8), (20, 20, 16) }, 512, 512 },
        { "one that fills a shelf", new[] { (480, 10, 16), (10, 10, 2) }, 512, 512 },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Every_picture_lies_inside_its_page_on_its_margin_with_no_two_cells_overlapping(string mix, (int width, int height, int pad)[] sizes, int pageWidth, int maxHeight)
    {
        AssertSound(mix, sizes, AtlasPacker.Pack(sizes, pageWidth, maxHeight), maxHeight);
        AssertSound(mix + ", snug", sizes, AtlasPacker.PackSnug(sizes, maxHeight), maxHeight);
    }

    [Fact]
    public void A_snug_page_is_sized_to_what_it_holds()
    {
        // A row holds the name, then the sizes. Tuple names do not exist at run time, so the cast
        // to unnamed tuples works.
        var sizes = Mixes.First().Skip(1).First() as (int, int, int)[];
        var fixedWidth = AtlasPacker.Pack(sizes).pages.Single();
        var snug = AtlasPacker.PackSnug(sizes).pages.Single();
        long cells = sizes.Sum(s => (long)AtlasPacker.Cell(s.Item1, s.Item3) * AtlasPacker.Cell(s.Item2, s.Item3));
        Assert.True((long)snug.width * snug.height <= (long)fixedWidth.width * fixedWidth.height, $"snug {snug} against {fixedWidth}");
        // For 100 px of cells the page must stay under 125, which leaves less than 25 of 125
        // empty.
        Assert.True((long)snug.width * snug.height < cells * 5 / 4, $"snug {snug} wastes over a fifth of {cells} px of cells");
        // A few small pictures get a small page, not a wide strip.
        Assert.Equal((256, 20), AtlasPacker.PackSnug(Many(3, 16, 16)).pages.Single());
    }

    static void AssertSound(string mix, (int width, int height, int pad)[] sizes, AtlasPacker.Layout layout, int maxHeight)
    {
        // A place is the picture's own corner; taking off the margin gives the cell's corner, so
        // margins are checked for overlap too.
        var cells = sizes.Select((s, i) => (page: layout.places[i].page, x: layout.places[i].x - s.pad, y: layout.places[i].y - s.pad,
            w: AtlasPacker.Cell(s.width, s.pad), h: AtlasPacker.Cell(s.height, s.pad), s.pad)).ToArray();
        int largestPad = sizes.Max(s => s.pad);
        Assert.All(layout.pages, p => Assert.True(p.height <= maxHeight && p.height % largestPad == 0, $"{mix}: page height {p.height}"));
        foreach (var c in cells)
        {
            Assert.InRange(c.page, 0, layout.pages.Length - 1);
            Assert.True(c.x >= 0 && c.y >= 0 && c.x + c.w <= layout.pages[c.page].width && c.y + c.h <= layout.pages[c.page].height, $"{mix}: a cell at {c} leaves its page");
            // With a margin of 16 a cell may start at 0, 16 or 32, but not at 8. Margins must not
            // be zero here.
            Assert.True(c.x % c.pad == 0 && c.y % c.pad == 0, $"{mix}: a cell at {c} is off its margin's grid");
        }
        for (int i = 0; i < cells.Length; i++)
            for (int j = i + 1; j < cells.Length; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Cells may touch: one ending at x 20 and one starting there are apart.
                bool apart = a.page != b.page || a.x + a.w <= b.x || b.x + b.w <= a.x || a.y + a.h <= b.y || b.y + b.h <= a.y;
                Assert.True(apart, $"{mix}: cells {i} and {j} overlap");
            }
    }

    [Fact]
    public void The_same_pictures_get_the_same_places()
        => Assert.Equal(AtlasPacker.Pack(Many(30, 128, 128), 512, 512).places, AtlasPacker.Pack(Many(30, 128, 128), 512, 512).places);

    [Fact]
    public void A_picture_bigger_than_a_page_is_refused()
        => Assert.Throws<ArgumentException>(() => AtlasPacker.Pack(new[] { (600, 10, 2) }, 512, 512));

    /// <summary>
    /// The eighth is only a starting point: 40 / 8 = 5 gives 4, while 4 / 8 is raised to 2 and 1024
    /// / 8 = 128 is held to 16.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 2)]
    [InlineData(64, 40, 4)]
    [InlineData(64, 64, 8)]
    [InlineData(128, 128, 16)]
    [InlineData(256, 32, 4)]
    [InlineData(1024, 1024, 16)]
    public void The_margin_is_an_eighth_of_the_shorter_side(int width, int height, int pad)
        => Assert.Equal(pad, AtlasPacker.PadFor(width, height));
}
