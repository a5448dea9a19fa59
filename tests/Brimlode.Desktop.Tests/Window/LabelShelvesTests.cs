/*
 * Exercises a packer that places keyed labels on the shelves of a fixed atlas and empties a whole
 * shelf when a new label finds no room. Each test builds its own 64 × 48 atlas, fills it through
 * TryPlace and reads labels back with TryGet. NextFrame separates the frames, and a TryGet marks
 * the label's shelf as shown in the current frame, so the order of calls decides which shelf may
 * go.
 */
using Brimlode.Desktop.Window;

namespace Brimlode.Desktop.Tests.Window;

public sealed class LabelShelvesTests
{
    // 64 × 48: three shelves of 16 (labels up to 15 high), each holding three labels 20 wide with their gap.
    static LabelShelves<string, int> Shelves() => new(64, 48);

    static LabelShelves<string, int>.Spot Place(LabelShelves<string, int> shelves, string key, int width = 20, int height = 12)
    {
        // The stored value is the key's length, so "a" is stored with 1.
        Assert.True(shelves.TryPlace(key, width, height, key.Length, out var spot), $"no room for {key}");
        return spot;
    }

    [Fact]
    public void Labels_lie_inside_the_atlas_without_overlapping()
    {
        var shelves = Shelves();
        // The heights 12 and 15 take a shelf of 16, the heights 7, 3 and 5 one of 8, and 20 one of
        // 24. Together that is 48, the full height of the atlas.
        var spots = new[] { (20, 12), (20, 7), (30, 15), (10, 3), (63, 20), (5, 5) }.Select((s, i) => Place(shelves, "l" + i, s.Item1, s.Item2)).ToArray();
        foreach (var s in spots) Assert.True(s.x >= 0 && s.y >= 0 && s.x + s.width <= 64 && s.y + s.height <= 48, $"{s} leaves the atlas");
        for (int i = 0; i < spots.Length; i++)
            for (int j = i + 1; j < spots.Length; j++)
            {
                var (a, b) = (spots[i], spots[j]);
                // Two rectangles are apart when one ends at or before the other's start on either
                // axis, so touching edges pass.
                Assert.True(a.x + a.width <= b.x || b.x + b.width <= a.x || a.y + a.height <= b.y || b.y + b.height <= a.y, $"{a} and {b} overlap");
            }
    }

    [Theory]
    // Frame 1 fills the three shelves (a b c | d e f | g h i); frame 2 shows the first list, frame 3 the second and
    // then needs room for one more.
    [InlineData(new string[0], new[] { "d", "e", "f", "g", "h", "i" }, new[] { "a", "b", "c" })] // the shelf not shown goes
    [InlineData(new[] { "a" }, new[] { "g" }, new[] { "d", "e", "f" })]                          // of two not shown, the one shown longer ago
    [InlineData(new[] { "d" }, new[] { "g" }, new[] { "a", "b", "c" })]
    [InlineData(new string[0], new[] { "b", "d", "i" }, null)]                                   // every shelf shows: no room this frame
    public void A_label_with_no_room_empties_the_shelf_used_longest_ago_that_this_frame_does_not_show(string[] before, string[] now, string[] dropped)
    {
        var shelves = Shelves();
        shelves.NextFrame();
        foreach (var key in "abcdefghi") Place(shelves, key.ToString());
        // Each list gets its own frame. With "a" in frame 2 and "g" in frame 3, the shelf d e f
        // was last used in frame 1 and is the one to go.
        foreach (var shown in new[] { before, now })
        {
            shelves.NextFrame();
            foreach (var key in shown) Assert.True(shelves.TryGet(key, out _, out _));
        }

        // No NextFrame comes before this call, so the shelves shown by the second list still
        // belong to the current frame and cannot be emptied.
        bool placed = shelves.TryPlace("new", 20, 12, 3, out _);

        Assert.Equal(dropped != null, placed);
        // A shelf goes as a whole, so its three keys vanish together; after a refused placement
        // all nine must still be there.
        foreach (var key in "abcdefghi".Select(c => c.ToString()))
            Assert.Equal(dropped == null || !dropped.Contains(key), shelves.TryGet(key, out _, out _));
    }

    [Fact]
    public void A_dropped_label_placed_again_gets_a_fresh_spot_and_its_new_value()
    {
        var shelves = Shelves();
        shelves.NextFrame();
        foreach (var key in "abcdefghi") Place(shelves, key.ToString());
        shelves.NextFrame();
        // Nothing has been shown in this second frame and the three shelves were last used in the
        // same one; the shelf holding "a" is the one emptied.
        Place(shelves, "new");
        Assert.False(shelves.TryGet("a", out _, out _));

        // 42 differs from the 1 that Place stored for "a", so a leftover old value would be
        // noticed.
        Assert.True(shelves.TryPlace("a", 20, 12, 42, out var again));
        Assert.True(shelves.TryGet("a", out var found, out int value));
        Assert.Equal((again, 42), (found, value));
    }

    /// <summary>
    /// A shelf keeps at least one pixel beyond its label: 7 fits in 8, but 8 already needs 12.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(7, 8)]
    [InlineData(8, 12)]
    [InlineData(15, 16)]
    [InlineData(16, 24)]
    [InlineData(40, 48)]
    [InlineData(48, 64)]
    public void Shelves_come_in_steps_of_about_a_third(int labelHeight, int shelfHeight)
        => Assert.Equal(shelfHeight, LabelShelves<string, int>.ShelfHeight(labelHeight));

    /// <summary>
    /// The width alone rules it out: 64 leaves no column for the gap, while a label 63 wide can be
    /// placed.
    /// </summary>
    [Fact]
    public void A_label_bigger_than_the_atlas_never_fits()
        => Assert.False(Shelves().Fits(64, 10));
}
