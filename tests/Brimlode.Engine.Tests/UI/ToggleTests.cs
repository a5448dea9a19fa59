/*
 * Taps a toggle at its centre and checks its final state and its callback, which must run once for
 * each tap and not for the starting value given to the builder.
 */
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class ToggleTests : UITestBase
{
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 2, false)]
    public void Each_tap_flips_it_and_reports_the_new_value(bool start, int taps, bool expected)
    {
        var root = UIBuilder.Root("S");
        var seen = new List<bool>();
        var t = UIBuilder.Toggle(root, "Music", start, v => seen.Add(v)).Anchor(Anchors.TopLeft).Size(160, 96);
        for (int i = 0; i < taps; i++) Tap(80, 48);
        Assert.Equal(expected, t.isOn);
        Assert.Equal(taps, seen.Count);
        Assert.Equal(expected, seen[^1]);
    }
}
