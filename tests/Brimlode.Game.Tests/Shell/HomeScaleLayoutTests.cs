using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Home;
using static Brimlode.Game.Tests.Shell.LayoutChecks;

namespace Brimlode.Game.Tests.Shell;

/// <summary>
/// The home screen's buttons grow taller with "UI Size" and still fit their pages, in a portrait window and in the
/// landscape ones (where the pages either side stand beside the one shown), and no caption runs past its button.
/// </summary>
public sealed class HomeScaleLayoutTests : ShellTestBase
{
    public static TheoryData<int, float, string> PagesAndSizes() => AtEverySize(Enumerable.Range(0, HomePages.All.Length));

    public override void Dispose()
    {
        Camera2D.SetView(Camera2D.CanvasWidth);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(PagesAndSizes))]
    public void No_button_leaves_its_page_frame_or_runs_onto_another_and_no_caption_leaves_its_button(int page, float factor, string window)
    {
        UIScale.Factor = factor;
        UseWindow(window);
        OpenHome();
        var frame = Frame(page);
        var buttons = VisibleButtons(World.Find(HomePages.All[page].title));
        Assert.NotEmpty(buttons);

        foreach (var (button, clip) in buttons)
        {
            var r = button.uiRect.rect;
            // In a scrolling list, what shows of the button must be inside the frame, and the list may cut it only
            // along the way it scrolls.
            var seen = clip == null ? r : Intersection(r, clip.uiRect.rect);
            Assert.True(Inside(seen, frame), $"{Name(button)} {seen} leaves {frame} at {factor}");
            if (clip == null) continue;
            var list = clip.uiRect.rect;
            bool whole = clip.axis == ScrollAxis.Vertical ? Within(r.x, r.xMax, list.x, list.xMax) : Within(r.y, r.yMax, list.y, list.yMax);
            Assert.True(whole, $"{Name(button)} {r} is cut by {clip.gameObject.name} {list} at {factor}");
        }
        AssertNoButtonRunsOntoAnother(buttons, $"at {factor} {window}");
        foreach (var (button, _) in buttons)
            if (button.label is { } caption && caption.isActiveAndEnabled && !string.IsNullOrEmpty(caption.text))
            {
                // The caption's laid-out line, in its own units, fits the box it is drawn in.
                var need = caption.preferredSize;
                Assert.True(need.X <= caption.uiRect.size.X + 1f, $"{Name(button)}: \"{caption.text}\" needs {need.X:0} of {caption.uiRect.size.X:0} at {factor} {window}");
            }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.2f)]
    [InlineData(1.4f)]
    public void The_tab_row_is_taller_by_the_factor_and_the_pages_end_on_it(float factor)
    {
        UIScale.Factor = factor;
        OpenHome();
        var row = World.Find("TabRow").GetComponent<UIRect>().rect;
        Assert.Equal(HomeScene.TabRowHeight * factor, row.height, 2);
        // Canvas y grows downwards, so the row's y is its top edge and the pages' yMax is their
        // bottom edge.
        Assert.Equal(row.y, World.Find("Pages").GetComponent<UIRect>().rect.yMax, 2);
        foreach (var tab in World.FindObjectOfType<BTNBottomController>().listBTNButton)
            Assert.True(Inside(tab.GetComponent<UIRect>().rect, row));
    }

    [Fact]
    public void Changing_the_size_while_the_home_screen_is_open_lays_it_out_again()
    {
        OpenHome();
        // The same UIRect is read after both changes, so the new layout has to update this button
        // in place; a rebuilt one would leave this reference stale.
        var start = World.FindObjectOfType<HomeUIController>().startButton.uiRect;
        float normal = start.rect.height;

        UIScale.Factor = 1.4f;
        EngineLoop.Step(1f / 60f);
        Assert.Equal(normal * 1.4f, start.rect.height, 2);
        Assert.Equal(HomeScene.TabRowHeight * 1.4f, World.Find("TabRow").GetComponent<UIRect>().rect.height, 2);
        Assert.True(Inside(start.rect, Frame(HomePages.Battle)));

        // Returning to 1 must give back the first height, which would fail if a layout scaled the
        // current size instead of the base size.
        UIScale.Factor = 1f;
        EngineLoop.Step(1f / 60f);
        Assert.Equal(normal, start.rect.height, 2);
    }

    /// <summary>
    /// Relies on the page object being named after its title and on its frame being named "Frame";
    /// renaming either breaks the lookup.
    /// </summary>
    static CanvasRect Frame(int page) => World.Find(HomePages.All[page].title).transform.Find("Frame").gameObject.GetComponent<UIRect>().rect;
}
