/*
 * Checks that gold and gem amounts, up to the largest values their types hold, fit the counters in
 * the home top bar. AssertClear compares the label's box with the icon and the pill, then the
 * measured text with the box.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Home.Counters;

namespace Brimlode.Game.Tests.Shell;

public sealed class HomeTopBarTests : ShellTestBase
{
    /// <summary>
    /// The rows mix long and short amounts, and the last two reach int.MaxValue gems and
    /// long.MaxValue gold.
    /// </summary>
    public static TheoryData<long, int> LongAmounts => new()
    {
        { 16_900, 250 },
        { 999_900_000, 9_999_999 },
        { 9_999_999, 99_999 },
        { 999_900_000_000, int.MaxValue },
        { long.MaxValue, 0 },
    };

    [Theory]
    [MemberData(nameof(LongAmounts))]
    public void Gold_and_gems_stay_on_one_line_clear_of_their_icon_and_inside_their_pill(long gold, int gems)
    {
        Profile.gold = gold;
        Profile.gem = gems;
        OpenHome();

        AssertClear(World.FindObjectOfType<PlayerGold>());
        AssertClear(World.FindObjectOfType<PlayerGem>());
    }

    static void AssertClear(ProfileCounter counter)
    {
        var text = counter.valueTxt;
        CanvasRect box = text.uiRect.rect, pill = counter.GetComponent<UIRect>().rect;
        CanvasRect icon = counter.transform.Find("Icon").gameObject.GetComponent<UIRect>().rect;
        // A box inside the pill does not prove that the text fits the box, so the string is
        // measured at the label's own size and weight.
        float width = TextMetrics.MeasureWidth(text.text, text.fontSize, text.bold);

        Assert.False(text.wordWrap);
        Assert.True(box.x >= icon.xMax, $"{text.text}: its box starts at {box.x}, the icon ends at {icon.xMax}");
        Assert.True(box.xMax <= pill.xMax, $"{text.text}: its box ends at {box.xMax}, past the pill's {pill.xMax}");
        Assert.True(width <= box.width, $"{text.text} is {width} wide at {text.fontSize}, its box {box.width}");
    }
}
