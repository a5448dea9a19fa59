using System.Numerics;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class ScrollListTests : UITestBase
{
    readonly ScrollList list;
    readonly List<int> clicked = new();

    /// <summary>A 1000-high viewport over ten 200-high rows spaced 20 apart: 2180 of content, 1180 of travel.</summary>
    public ScrollListTests()
    {
        var root = UIBuilder.Root("S");
        var frame = UIBuilder.Panel(root, "Frame").Anchor(Anchors.TopLeft).Pos(0, 100).Size(800, 1000);
        list = UIBuilder.ScrollList(frame, "List");
        list.spacing = 20;
        for (int i = 0; i < 10; i++)
        {
            int n = i;
            UIBuilder.Button(list.content, $"Row {i}", () => clicked.Add(n)).Anchor(Vector2.Zero, new Vector2(1, 0)).Size(0, 200);
        }
        Step();
    }

    [Theory]
    [InlineData(-300f, 300f)]
    [InlineData(-5000f, 1180f)]   // clamped at the end
    [InlineData(400f, 0f)]        // clamped at the start
    public void Dragging_scrolls_and_stops_at_both_ends(float dragY, float expected)
    {
        Press(400, 700);
        for (int i = 1; i <= 10; i++) Move(400, 700 + dragY * i / 10);
        Release(400, 700 + dragY);
        for (int i = 0; i < 120; i++) Step();   // any fling settles inside the range
        Assert.InRange(list.scrollOffset, 0f, list.maxScroll);
        if (expected == 0f || expected == 1180f) Assert.Equal(expected, list.scrollOffset, 2);
        else Assert.True(list.scrollOffset >= expected - 0.01f);
        Assert.Empty(clicked);   // a drag that started on a row is a scroll, not a click
    }

    [Theory]
    [InlineData(-2f, 240f)]
    [InlineData(2f, 0f)]
    [InlineData(-50f, 1180f)]
    public void The_wheel_scrolls_by_steps_within_the_range(float notches, float expected)
    {
        Pointer.Feed(new Vector2(400, 700), false, notches);
        Step();
        Assert.Equal(expected, list.scrollOffset, 2);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 660f)]
    [InlineData(9, 1180f)]   // the last rows cannot reach the top
    public void ScrollTo_brings_a_row_to_the_top(int index, float expected)
    {
        list.ScrollTo(index);
        Assert.Equal(expected, list.scrollOffset, 2);
    }

    [Fact]
    public void Rows_scrolled_out_of_view_are_clipped_and_cannot_be_tapped()
    {
        list.ScrollTo(3);
        Step();
        Tap(400, 150);        // top of the viewport: row 3
        Tap(400, 1150);       // below the viewport, where row 7 would be without the clip
        Assert.Equal(new[] { 3 }, clicked);

        Collect();
        var texts = draw.Commands.ToArray().Where(c => c.kind == DrawKind.Text && c.color == Color.White).Select(c => c.text).ToArray();
        Assert.Equal(new[] { "Row 3", "Row 4", "Row 5", "Row 6", "Row 7" }, texts);
        Assert.All(draw.Commands.ToArray().Where(c => c.text == "Row 7"), c => Assert.Equal(new Vector4(0, 100, 800, 1000), c.clip));
    }
}
