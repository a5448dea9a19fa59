using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class SliderTests : UITestBase
{
    // The slider spans x 0..600 with a 64-high handle, so its track runs from 32 to 568.
    [Theory]
    [InlineData(0f, 1f, false, 300f, 0.5f)]
    [InlineData(0f, 1f, false, 5000f, 1f)]       // dragged past the end stays at max
    [InlineData(0f, 1f, false, -200f, 0f)]
    [InlineData(10f, 20f, false, 166f, 12.5f)]
    [InlineData(0f, 10f, true, 300f, 5f)]
    [InlineData(0f, 10f, true, 330f, 6f)]        // whole numbers round
    public void Dragging_sets_the_value_along_the_track(float min, float max, bool whole, float dragToX, float expected)
    {
        var root = UIBuilder.Root("S");
        var changes = new List<float>();
        var s = UIBuilder.Slider(root, "Volume", min, v => changes.Add(v)).Anchor(Anchors.TopLeft).Size(600, 64);
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        Press(32, 32);
        Move(dragToX, 400);   // drags keep working off the slider
        Release(dragToX, 400);
        Assert.Equal(expected, s.value, 3);
        Assert.Equal(expected, changes.Count > 0 ? changes[^1] : min, 3);
    }

    [Fact]
    public void Setting_without_notify_fires_nothing()
    {
        var root = UIBuilder.Root("S");
        int fired = 0;
        var s = UIBuilder.Slider(root, "Music", 0f, _ => fired++);
        s.SetValueWithoutNotify(0.7f);
        s.value = 0.7f;
        Assert.Equal((0.7f, 0), (s.value, fired));
        s.value = 2f;
        Assert.Equal((1f, 1), (s.value, fired));
    }
}
