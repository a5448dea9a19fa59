using Brimlode.Game.Shell.Home;

namespace Brimlode.Game.Tests.Shell;

public sealed class PageStripTests
{
    const float W = 1080f;

    static PageStrip Home(int page = 2)
    {
        var strip = new PageStrip(W, 5, 2, 2);
        strip.Place(page);
        return strip;
    }

    [Theory]
    [InlineData(2, 0.5f, 3)]    // half a page left: next page
    [InlineData(2, -0.5f, 1)]   // half a page right: previous page
    [InlineData(2, 0.2f, 3)]    // exactly a fifth counts as a swipe
    [InlineData(2, 0.19f, 2)]   // just short of it glides back
    [InlineData(2, -0.19f, 2)]
    [InlineData(4, 0.6f, 4)]    // nothing after the last page
    [InlineData(0, -0.6f, 0)]   // nothing before the first
    [InlineData(3, 0.9f, 4)]    // one page per swipe however far
    public void A_swipe_turns_at_most_one_page_and_never_past_either_end(int start, float fraction, int expected)
    {
        var strip = Home(start);
        float target = strip.EndDrag(600f, 600f - fraction * W);

        Assert.Equal(expected, strip.currentPage);
        Assert.Equal((2 - expected) * W, target);
        Assert.Equal(target, strip.contentPosition);
        Assert.False(strip.canDrag);
    }

    [Theory]
    [InlineData(100f, 0f)]      // inside the dead zone the strip stays
    [InlineData(-200f, 0f)]
    [InlineData(300f, -300f)]
    [InlineData(-300f, 300f)]
    [InlineData(900f, -540f)]   // at most half a page either way
    [InlineData(-900f, 540f)]
    public void A_drag_follows_the_pointer_beyond_a_fifth_of_a_page_and_stops_at_half(float pulledLeft, float shownAt)
    {
        var strip = Home();
        Assert.Equal(shownAt, strip.DragPosition(600f, 600f - pulledLeft));
    }

    [Fact]
    public void A_press_glides_half_a_second_per_page_and_is_refused_while_a_glide_runs()
    {
        var strip = Home(0);

        Assert.True(strip.Press(4, out float target, out float seconds));
        Assert.Equal(-2 * W, target);
        Assert.Equal(2f, seconds);
        Assert.False(strip.Press(1, out _, out _));
        Assert.Equal(4, strip.currentPage);

        strip.canDrag = true;
        Assert.True(strip.Press(4, out _, out float again));
        Assert.Equal(0f, again);
    }

    [Fact]
    public void A_locked_page_is_passed_over_by_swipes_and_presses()
    {
        var strip = Home();
        strip.isOpen = page => page != 3;

        strip.EndDrag(800f, 200f);
        Assert.Equal(2, strip.currentPage);
        strip.canDrag = true;
        Assert.False(strip.Press(3, out _, out _));
    }
}
