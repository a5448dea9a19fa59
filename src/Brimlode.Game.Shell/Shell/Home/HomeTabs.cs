/*
 * Builds the bottom tab row from HomePages.All and returns the controller that holds the tabs.
 * Each tab is one button carrying two looks, normal and active, handed to its BTNBottomUI, and a
 * press asks the pager for that page. Sizes are set in FactorLayout callbacks, which run once on
 * attaching and again when the interface size changes, so anything that must scale belongs there.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Home;

/// <summary>The row of five tabs under the pages; a locked tab shows its lock and says what opens it.</summary>
public static class HomeTabs
{
    const float TabWidth = 1080f / PageSwiper.PageCount;

    public static BTNBottomController Build(UIRoot ui, PageSwiper swiper)
    {
        var row = UIBuilder.Panel(ui, "TabRow").Anchor(Anchors.Bottom);
        FactorLayout.Attach(row, f => row.Size(1080, HomeScene.TabRowHeightAt(f)));
        row.cornerRadius = 0;
        var tabs = row.AddComponent<BTNBottomController>();
        // Added in page order, so an index into listBTNButton is a page number; HomeScene looks up
        // the Talents and Shop tabs that way.
        for (int p = 0; p < PageSwiper.PageCount; p++) tabs.listBTNButton.Add(Tab(row, swiper, p));
        return tabs;
    }

    static BTNBottomUI Tab(Panel row, PageSwiper swiper, int page)
    {
        var info = HomePages.All[page];
        int index = page;
        var button = UIBuilder.Button(row, null, () => swiper.ClickPage(index), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(page * TabWidth + 6, 0);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        button.label.text = "";
        var tab = button.AddComponent<BTNBottomUI>();
        var normal = Look(button, info, UIStyle.TextSecondary, "Normal");
        tab.normalObj = normal.look.gameObject;
        var active = Look(button, info, UIStyle.TextWarning, "Active");
        var glow = UIBuilder.Image(active.look, "Glow", null, UIStyle.Secondary.WithAlpha(0.35f)).Stretch();
        glow.cornerRadius = UIStyle.CornerRadius;
        glow.raycastTarget = false;
        tab.ActiveObj = active.look.gameObject;
        // A requirement of 0 builds no lock and leaves this null, which the layout below skips; in
        // HomePages only Talents, at 2, gets one.
        var lockIcon = info.chapterRequire > 0 ? AddLock(button, info.chapterRequire) : null;
        // Taller by the factor, and so are the icons and captions inside (the captions' text regrows to fill them).
        FactorLayout.Attach(button, f =>
        {
            // Only the height follows the factor, as the tabs share a fixed 1080 width: with five,
            // each is 216 - 12 = 204 wide, and 200 * 1.5 - 24 = 276 high at factor 1.5.
            button.Size(TabWidth - 12, HomeScene.TabRowHeightAt(f) - 24);
            normal.Place(f, 90f);
            active.Place(f, 120f);
            lockIcon?.Size(80 * f, 80 * f);
        });
        return tab;
    }

    readonly record struct TabLook(UIRect look, Image icon, Label caption)
    {
        public void Place(float factor, float iconSize)
        {
            icon.Pos(0, 10 * factor).Size(iconSize * factor, iconSize * factor);
            caption.Pos(0, -8 * factor).Size(TabWidth, 44 * factor);
        }
    }

    static TabLook Look(Button button, HomePages.Page info, Engine.Rendering.Color captionColor, string name)
    {
        var look = UIBuilder.Empty(button, name);
        var icon = UIBuilder.Image(look, "Icon", info.icon).Anchor(Anchors.Top);
        icon.raycastTarget = false;
        var caption = UIBuilder.Label(look, info.title, 30f, "Caption").Anchor(Anchors.Bottom);
        caption.color = captionColor;
        caption.bold = true;
        return new TabLook(look, icon, caption);
    }

    /// <summary>The lock covers the tab with a button of its own, so a press explains instead of doing nothing.</summary>
    static Image AddLock(Button button, int chapterRequire)
    {
        var check = button.AddComponent<BTNCheckLock>();
        check.chapterRequire = chapterRequire;
        check.buttonLock = button;
        // Stretched over the whole tab, so a press reaches ShowNotice rather than the page change
        // beneath; check gets this object as lockObj.
        var cover = UIBuilder.Button(button, null, check.ShowNotice, ButtonStyle.Secondary).Stretch();
        cover.faceColor = UIStyle.Outline.WithAlpha(0.45f);
        cover.baseColor = cover.faceColor;
        cover.pressDepth = 0;
        var icon = UIBuilder.Image(cover, "Lock", ShellLooks.Lock);
        icon.raycastTarget = false;
        check.lockObj = cover.gameObject;
        return icon;
    }
}
