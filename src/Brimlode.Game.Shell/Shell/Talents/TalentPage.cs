using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Talents;

/// <summary>
/// The fourth home page: the upgrade count and the odds, the four tiers of talent buttons, the bubble, and the roll
/// button with the mystic gems held.
/// </summary>
public static class TalentPage
{
    const float CountY = 175f, OddsY = 225f, GridTop = 270f, Cell = 240f, RowStep = 230f, ButtonSize = 210f;
    const float RollHeight = 150f, RollBottomGap = 35f, GridRollGap = 40f;

    /// <summary>
    /// The grid's row step for a page this tall with the roll button this tall: the normal step while it fits, less once
    /// the taller tab row and roll button of a larger interface size leave the grid less room.
    /// </summary>
    public static float RowStepFor(float pageHeight, float rollHeight)
    {
        float gridBottom = pageHeight - RollBottomGap - rollHeight - GridRollGap;
        return MathF.Min(RowStep, (gridBottom - GridTop - ButtonSize) / (TalentTable.Tiers - 1));
    }

    public static SelectTalentController Build(UIRect page, PageSwiper swiper)
    {
        TalentLooks.Register();
        var controller = page.AddComponent<SelectTalentController>();
        controller.upgradeTime = Line(page, "UpgradeTime", CountY, 40f, UIStyle.TextWarning);
        controller.oddsTxt = Line(page, "Odds", OddsY, 30f, UIStyle.TextSecondary);

        var grid = UIBuilder.Empty(page, "TalentGrid");
        for (int position = 0; position < TalentTable.Count; position++)
        {
            var button = Talent(grid, controller, position);
            controller.listTalentButton.Add(button);
            controller.listTalentButtonAnim.Add(button);
        }

        // Held to the page's bottom, so it stays inside the frame however tall the tab row is.
        var roll = UIBuilder.Button(page, "UPGRADE", controller.RandomTalent, ButtonStyle.Primary).Anchor(Anchors.Bottom);
        roll.label.fontSize = 56f;
        var stone = CurrencyIcons.MysticStone(roll).Anchor(Anchors.Bottom);
        stone.raycastTarget = false;
        controller.mysticStoneTxt = UIBuilder.Label(roll, "", 38f, "MysticStones").Anchor(Anchors.Bottom);
        controller.mysticStoneTxt.bold = true;
        FactorLayout.Attach(roll, f =>
        {
            roll.Pos(0, -RollBottomGap).Size(560, RollHeight * f);
            roll.label.Stretch(0, 0, 0, 56 * f);
            stone.Pos(-50 * f, -12 * f).Size(60 * f, 60 * f);
            controller.mysticStoneTxt.Pos(30 * f, -14 * f).Size(140 * f, 56 * f);
            float step = RowStepFor(HomeScene.PageHeightAt(f), RollHeight * f);
            for (int position = 0; position < controller.listTalentButton.Count; position++)
            {
                int tier = TalentTable.TierOf(position), column = position % TalentTable.PerTier;
                controller.listTalentButton[position].Pos((column - 1.5f) * Cell, GridTop + tier * step);
            }
        });
        // Last, so it lies over the roll button when it opens under the bottom row.
        controller.talentInfor = Bubble(page);
        swiper.pageShown += shown =>
        {
            if (shown != HomePages.Talents) return;
            controller.HiddenTalentInfor();
            controller.UpdateUI();
            controller.PlayAnimationTalent();
        };
        return controller;
    }

    static Label Line(UIRect page, string name, float y, float size, Engine.Rendering.Color colour)
    {
        var label = UIBuilder.Label(page, "", size, name).Anchor(Anchors.Top).Pos(0, y - 25).Size(1000, 50);
        label.color = colour;
        label.bold = true;
        return label;
    }

    static TalentBTN Talent(UIRect grid, SelectTalentController controller, int position)
    {
        int tier = TalentTable.TierOf(position);
        var talent = TalentTable.Layout[position];
        var button = UIBuilder.Button(grid, null, null, ButtonStyle.Secondary).Anchor(Anchors.Top).Size(ButtonSize, ButtonSize);
        button.gameObject.name = talent.ToString();
        var tint = TalentLooks.Tier(tier);
        button.faceColor = tint.Shade(-0.55f);
        button.baseColor = tint.Shade(-0.75f);
        button.label.text = "";
        var view = button.AddComponent<TalentBTN>();
        view.talentType = talent;
        view.position = position;
        view.controller = controller;
        button.onClick.Add(view.Click);

        // First, so the picture and texts lie over it: a yellow rim round the face.
        var outline = UIBuilder.Panel(button, "Outline").Stretch(-14, -14, -14, -14);
        outline.color = button.faceColor;
        outline.rimColor = UIStyle.TextWarning;
        outline.rimWidth = 12;
        outline.cornerRadius = UIStyle.CornerRadius + 14;
        outline.blocksRaycasts = false;
        view.outlineUI = outline.gameObject;
        view.outlineUI.SetActive(false);

        var unlock = UIBuilder.Empty(button, "Unlocked");
        UIBuilder.Image(unlock, "Icon", TalentLooks.Icon(talent)).Anchor(Anchors.Top).Pos(0, 14).Size(130, 130).raycastTarget = false;
        view.titleTxt = UIBuilder.Label(unlock, "", 26f, "Title").Anchor(Anchors.Bottom).Pos(0, -10).Size(ButtonSize - 8, 56);
        view.titleTxt.bold = true;
        view.titleTxt.outline = true;
        var badge = UIBuilder.Image(unlock, "LevelBadge", null, tint).Anchor(Anchors.TopRight).Pos(10, -10).Size(64, 64);
        badge.cornerRadius = 32;
        badge.raycastTarget = false;
        view.levelTxt = UIBuilder.Label(badge, "", 36f, "Level");
        view.levelTxt.bold = true;
        view.levelTxt.outline = true;
        view.unlockUI = unlock.gameObject;

        // A locked talent shows what it will be as a shadow of its picture, with a small lock over its corner,
        // so sixteen locked slots still read as sixteen different talents to come.
        var locked = UIBuilder.Empty(button, "Locked");
        UIBuilder.Image(locked, "Shadow", TalentLooks.Icon(talent), tint.Shade(-0.2f).WithAlpha(0.55f)).Pos(0, -6).Size(120, 120)
            .raycastTarget = false;
        UIBuilder.Image(locked, "Lock", ShellLooks.Lock).Anchor(Anchors.BottomRight).Pos(-10, -10).Size(60, 60).raycastTarget = false;
        view.lockUI = locked.gameObject;

        return view;
    }

    static TalentInfor Bubble(UIRect page)
    {
        var panel = UIBuilder.Panel(page, "TalentInfor").Anchor(Anchors.Top).Size(560, 190);
        panel.rimColor = UIStyle.FocusRim;
        var bubble = panel.AddComponent<TalentInfor>();
        foreach (float x in new[] { -TalentInfor.SideShift, 0f, TalentInfor.SideShift })
        {
            var arrow = UIBuilder.Image(panel, "Arrow", TalentLooks.Arrow).Anchor(Anchors.Top).Pos(x, -40).Size(60, 44);
            arrow.raycastTarget = false;
            bubble.listArrow.Add(arrow.gameObject);
        }
        bubble.titleTxt = UIBuilder.Label(panel, "", 40f, "Title").Anchor(Anchors.Top).Pos(0, 18).Size(520, 56);
        bubble.titleTxt.bold = true;
        bubble.titleTxt.color = UIStyle.TextWarning;
        bubble.desTxt = UIBuilder.Label(panel, "", 32f, "Description").Anchor(Anchors.Top).Pos(0, 78).Size(520, 96);
        // A press on the bubble puts it away.
        var close = panel.AddComponent<Button>();
        close.faceColor = close.baseColor = Engine.Rendering.Color.White.WithAlpha(0f);
        close.pressDepth = 0;
        close.onClick.Add(() => bubble.gameObject.SetActive(false));
        bubble.gameObject.SetActive(false);
        return bubble;
    }
}
