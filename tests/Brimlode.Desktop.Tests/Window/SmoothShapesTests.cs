/*
 * Checks the inner and outer outlines that Fringe writes into arrays supplied by the caller, one
 * point per corner of the polygon.
 */
using System.Numerics;
using Brimlode.Desktop.Window;

namespace Brimlode.Desktop.Tests.Window;

public sealed class SmoothShapesTests
{
    /// <summary>
    /// Both windings must give the same result; a fringe that relied on one direction would swap
    /// inner and outer.
    /// </summary>
    public static TheoryData<Vector2[]> Squares => new()
    {
        new Vector2[] { new(10, 10), new(20, 10), new(20, 20), new(10, 20) },
        new Vector2[] { new(10, 20), new(20, 20), new(20, 10), new(10, 10) }, // the other way round
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void A_square_fringe_runs_half_a_pixel_either_side_of_every_edge(Vector2[] square)
    {
        var inner = new Vector2[4];
        var outer = new Vector2[4];
        Assert.True(SmoothShapes.Fringe(square, inner, outer));
        // Edges at 10 and 20 move inwards to 10.5 and 19.5; Distinct leaves two values only if the
        // corners agree exactly.
        Assert.Equal(new[] { 10.5f, 19.5f }, inner.Select(p => p.X).Distinct().Order());
        Assert.Equal(new[] { 9.5f, 20.5f }, outer.Select(p => p.Y).Distinct().Order());
    }

    /// <summary>
    /// Three points on one line enclose nothing, so Fringe answers false.
    /// </summary>
    [Fact]
    public void An_outline_with_no_area_has_no_fringe()
        => Assert.False(SmoothShapes.Fringe(new Vector2[] { new(0, 0), new(5, 0), new(10, 0) }, new Vector2[3], new Vector2[3]));
}
