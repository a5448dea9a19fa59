/*
 * Checks the canvas rectangles that UIRect works out from anchors, pivot, position and size. The
 * first test sets the raw fields of one rect under the root. The second uses the fluent helpers to
 * nest rects, then moves and scales the parent and reads the child again.
 */
using System.Numerics;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class LayoutTests : UITestBase
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect inside the 1080×1920 canvas.
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]            // stretch over everything
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 10f, 20f, -40f, -80f, 30f, 60f, 1040f, 1840f)]    // stretch with insets, shifted
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 30f, 40f, 200f, 100f, 30f, 40f, 200f, 100f)]        // top-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -30f, -40f, 200f, 100f, 850f, 1780f, 200f, 100f)]   // bottom-right corner
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 300f, 200f, 390f, 860f, 300f, 200f)]  // centred
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 0f, 0f, 180f, 0f, 0f, 1080f, 180f)]             // top strip
    public void Root_rects_follow_anchors(float minX, float minY, float maxX, float maxY, float px, float py,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var root = UIBuilder.Root("Screen");
        var r = UIBuilder.Empty(root, "R");
        r.anchorMin = new Vector2(minX, minY);
        r.anchorMax = new Vector2(maxX, maxY);
        r.pivot = new Vector2(px, py);
        r.anchoredPosition = new Vector2(x, y);
        r.sizeDelta = new Vector2(w, h);

        // In the inset case the size is 1080 - 40 by 1920 - 80. The pivot point sits at the canvas
        // centre plus (10, 20), which is (550, 980), and half the size back from there gives (30,
        // 60).
        Assert.Equal(new CanvasRect(ex, ey, ew, eh), r.rect);
    }

    [Fact]
    public void Nested_rects_lay_out_inside_their_parent_and_follow_its_scale()
    {
        var root = UIBuilder.Root("Screen");
        var card = UIBuilder.Panel(root, "Card").Anchor(Anchors.TopLeft).Pos(100, 200).Size(400, 300);
        var badge = UIBuilder.Image(card, "Badge").Anchor(Anchors.TopRight).Pos(-10, 10).Size(50, 40);
        var fill = UIBuilder.Empty(card, "Inner").Stretch(20, 20, 20, 20);

        // The card's right edge is at 500, so the badge starts at 500 - 10 - 50 = 440.
        Assert.Equal(new CanvasRect(440, 210, 50, 40), badge.uiRect.rect);
        Assert.Equal(new CanvasRect(120, 220, 360, 260), fill.rect);

        // A popup scaling in shrinks about its pivot, children with it.
        card.Anchor(Anchors.Center).Pos(0, 0);
        card.transform.localScale = new Vector2(0.5f, 0.5f);
        // Half of 400 by 300 around the canvas centre (540, 960) starts at (440, 885). The inner
        // insets of 20 shrink to 10 as well.
        Assert.Equal(new CanvasRect(440, 885, 200, 150), card.uiRect.rect);
        Assert.Equal(new CanvasRect(450, 895, 180, 130), fill.rect);
    }
}
