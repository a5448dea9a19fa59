/*
 * Builds the bottom row with one button per page and collects the tabs in a BTNBottomController.
 * Each tab carries two complete looks, normal and active, which its BTNBottomUI holds for
 * switching between. Pages that require a chapter also get a lock cover on top. Tabs are added in
 * page order, so a tab's place in the list equals the page it opens.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Home;

/// <summary>The row of five tabs under the pages; a locked tab shows its lock and says what opens it.</summary>
public static class HomeTabs
{
    /// <summary>
    /// The float 1080f keeps the division from rounding down; five pages would give 216 each.
    /// </summary>
    const float TabWidth = 1080f / PageSwiper.PageCount;

    public static BTNBottomController Build(UIRoot ui, PageSwiper swiper)
    {
        var row = UIBuilder.Panel(ui, "TabRow").Anchor(Anchors.Bottom).Size(1080, HomeScene.TabRowHeight);
        row.cornerRadius = 0;
        var tabs = row.AddComponent<BTNBottomController>();
        for (int p = 0; p < PageSwiper.PageCount; p++) tabs.listBTNButton.Add(Tab(row, swiper, p));
        return tabs;
    }

    static BTNBottomUI Tab(Panel row, PageSwiper swiper, int page)
    {
        var info = HomePages.All[page];
        int index = page;
        // Six units are left free on both sides: at a width of 216, tab 1 runs from 222 to 426.
        var button = UIBuilder.Button(row, null, () => swiper.ClickPage(index), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(page * TabWidth + 6, 0).Size(TabWidth - 12, HomeScene.TabRowHeight - 24);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        // The button's own label stays empty because each look brings its own caption, in its own
        // colour.
        button.label.text = "";
        var tab = button.AddComponent<BTNBottomUI>();
        tab.normalObj = Look(button, info, 90f, UIStyle.TextSecondary, "Normal").gameObject;
        var active = Look(button, info, 120f, UIStyle.TextWarning, "Active");
        var glow = UIBuilder.Image(active, "Glow", null, UIStyle.Secondary.WithAlpha(0.35f)).Stretch();
        glow.cornerRadius = UIStyle.CornerRadius;
        glow.raycastTarget = false;
        tab.ActiveObj = active.gameObject;
        // A requirement of zero means the page is open from the start and gets no lock.
        if (info.chapterRequire > 0) AddLock(button, info.chapterRequire);
        return tab;
    }

    static UIRect Look(Button button, HomePages.Page info, float iconSize, Engine.Rendering.Color captionColor, string name)
    {
        var look = UIBuilder.Empty(button, name);
        UIBuilder.Image(look, "Icon", info.icon).Anchor(Anchors.Top).Pos(0, 10).Size(iconSize, iconSize).raycastTarget = false;
        var caption = UIBuilder.Label(look, info.title, 30f, "Caption").Anchor(Anchors.Bottom).Pos(0, -8).Size(TabWidth, 44);
        caption.color = captionColor;
        caption.bold = true;
        return look;
    }

    /// <summary>The lock covers the tab with a button of its own, so a press explains instead of doing nothing.</summary>
    static void AddLock(Button button, int chapterRequire)
    {
        // The check sits on the tab's button rather than on the cover, so it stays active even
        // while the cover object is switched off.
        var check = button.AddComponent<BTNCheckLock>();
        check.chapterRequire = chapterRequire;
        check.buttonLock = button;
        var cover = UIBuilder.Button(button, null, check.ShowNotice, ButtonStyle.Secondary).Stretch();
        cover.faceColor = UIStyle.Outline.WithAlpha(0.45f);
        // The same colour for face and base, with no press depth, makes the cover a flat shade
        // instead of a second visible button.
        cover.baseColor = cover.faceColor;
        cover.pressDepth = 0;
        UIBuilder.Image(cover, "Lock", ShellLooks.Lock).Size(80, 80).raycastTarget = false;
        check.lockObj = cover.gameObject;
    }
}
