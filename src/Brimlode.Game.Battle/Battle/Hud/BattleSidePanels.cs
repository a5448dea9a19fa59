using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// On a window wider than 9:16 the arena keeps the middle and the HUD moves beside it: the chapter, the round and the
/// gold in a panel on the left, pause, speed and the skills taken so far on the right. The same widgets move (coins
/// still fly to the one gold icon) and go back to the top row when the window narrows again.
/// </summary>
public sealed class BattleSidePanels : Component
{
    /// <summary>Less room than this beside the canvas and the top row stays where it is.</summary>
    public const float MinSideRoom = 330f, MostPanelWidth = 460f, Margin = 36f;
    const int MostSkillRows = 12;
    const float MostGrowth = 1.35f;
    const float SkillRow = 76f;

    public UIRoot root;
    public Panel left, right;
    /// <summary>The floor of the room beside the arena, under the panels (never over the arena itself).</summary>
    public Image leftBack, rightBack;
    public Label chapterTxt, skillsCaption, moreSkillsTxt;
    readonly List<(Image icon, Label name)> skillRows = new();
    readonly List<Moved> moved = new();
    bool sides;
    float laidRoom = -1, laidFactor = -1;
    int shownSkills = -1;

    /// <summary>A widget that moves to a side panel, and where it sat in the top row.</summary>
    sealed class Moved
    {
        public UIRect rect;
        public Transform home;
        public Vector2 anchorMin, anchorMax, pivot, position, size;
        public Panel side;
        public Vector2 sidePosition;
    }

    public static BattleSidePanels Build(Component owner, GameUIController hud)
    {
        var panels = owner.AddComponent<BattleSidePanels>();
        var root = panels.root = UIBuilder.Root("BattleSides", HudParts.HudLayer).SpanView();
        root.transform.SetParent(owner.transform, false);
        panels.leftBack = Back(root, "LeftBack", Anchors.Left);
        panels.rightBack = Back(root, "RightBack", Anchors.Right);
        panels.left = Side(root, "LeftSide", Anchors.Left);
        panels.right = Side(root, "RightSide", Anchors.Right);

        panels.chapterTxt = HudParts.Text(panels.left, "", 56, "Chapter").Anchor(Anchors.Top).Pivot(Anchors.Top).Pos(0, 40).Size(MostPanelWidth - 40, 80);
        panels.Move(hud.roundTxt.uiRect.parentRect, panels.left, new Vector2(0, 150));
        panels.Move(hud.goldIconInGameUI.uiRect.parentRect, panels.left, new Vector2(0, 310));

        panels.Move(hud.pauseBtn.uiRect, panels.right, new Vector2(70, 40));
        panels.Move(hud.speedBtn.uiRect, panels.right, new Vector2(-70, 40));
        panels.skillsCaption = UIBuilder.Label(panels.right, "Skills", 36, "SkillsCaption").Anchor(Anchors.Top).Pivot(Anchors.Top).Pos(0, 180).Size(MostPanelWidth - 40, 50);
        panels.skillsCaption.color = UIStyle.TextSecondary;
        for (int i = 0; i < MostSkillRows; i++)
        {
            var icon = UIBuilder.Image(panels.right, "SkillIcon" + i).Anchor(Anchors.TopLeft).Pos(30, 240 + i * SkillRow).Size(64, 64);
            icon.raycastTarget = false;
            var name = UIBuilder.Label(panels.right, "", 32, "SkillName" + i).Anchor(Anchors.TopLeft).Pos(108, 240 + i * SkillRow).Size(MostPanelWidth - 130, 64);
            name.alignment = TextAlign.Left;
            name.wordWrap = false;
            panels.skillRows.Add((icon, name));
        }
        panels.moreSkillsTxt = UIBuilder.Label(panels.right, "", 30, "MoreSkills").Anchor(Anchors.TopLeft).Pos(30, 240 + MostSkillRows * SkillRow).Size(MostPanelWidth - 60, 50);
        panels.moreSkillsTxt.color = UIStyle.TextSecondary;
        root.gameObject.SetActive(false);
        return panels;
    }

    static Image Back(UIRoot root, string name, Vector2 edge)
    {
        var back = UIBuilder.Image(root, name, null, UIStyle.FieldFill).Anchor(new Vector2(edge.X, 0f), new Vector2(edge.X, 1f))
            .Pivot(new Vector2(edge.X, 0.5f));
        back.raycastTarget = false;
        return back;
    }

    static Panel Side(UIRoot root, string name, Vector2 edge)
    {
        var side = UIBuilder.Panel(root, name).Anchor(new Vector2(edge.X, 0.5f)).Size(MostPanelWidth, Camera2D.CanvasHeight - 2 * Margin);
        side.color = UIStyle.PanelFill.WithAlpha(0.92f);
        return side;
    }

    void Move(UIRect rect, Panel side, Vector2 sidePosition) => moved.Add(new Moved
    {
        rect = rect, home = rect.transform.Parent, anchorMin = rect.anchorMin, anchorMax = rect.anchorMax, pivot = rect.pivot,
        position = rect.anchoredPosition, size = rect.sizeDelta, side = side, sidePosition = sidePosition,
    });

    public override void LateUpdate()
    {
        float room = Camera2D.SideRoom, factor = UIScale.Factor;
        bool wide = room / factor >= MinSideRoom;
        if (wide != sides)
        {
            sides = wide;
            root.gameObject.SetActive(wide);
            foreach (var m in moved) Place(m, wide);
        }
        if (!wide) return;
        if (room != laidRoom || factor != laidFactor) Lay(room / factor);
        chapterTxt.text = GameController.HasInstance ? "Chapter " + GameController.Instance.currentChapter : "";
        ShowSkills();
    }

    /// <summary>Each panel centred in the room on its side: as wide as that room allows, and grown whole when there is more.</summary>
    void Lay(float room)
    {
        laidRoom = Camera2D.SideRoom;
        laidFactor = UIScale.Factor;
        float width = MathF.Min(MostPanelWidth, room - 2 * Margin);
        float grow = Math.Clamp((room - 2 * Margin) / MostPanelWidth, 1f, MostGrowth);
        float inset = (room - width * grow) / 2f, height = (Camera2D.CanvasHeight / laidFactor - 2 * Margin) / grow;
        leftBack.Size(room, 0);
        rightBack.Size(room, 0);
        left.Pos(inset, 0).Size(width, height);
        right.Pos(-inset, 0).Size(width, height);
        left.transform.localScale = right.transform.localScale = new Vector2(grow);
    }

    static void Place(Moved m, bool side)
    {
        var r = m.rect;
        r.transform.SetParent(side ? m.side.transform : m.home, false);
        if (side)
        {
            r.anchorMin = r.anchorMax = r.pivot = Anchors.Top;
            r.anchoredPosition = m.sidePosition;
        }
        else
        {
            r.anchorMin = m.anchorMin;
            r.anchorMax = m.anchorMax;
            r.pivot = m.pivot;
            r.anchoredPosition = m.position;
        }
        r.sizeDelta = m.size;
    }

    void ShowSkills()
    {
        var taken = SkillController.HasInstance ? SkillController.Instance.listPlayerSkill : null;
        int count = taken?.Count ?? 0;
        if (count == shownSkills) return;
        shownSkills = count;
        skillsCaption.text = count == 0 ? "No skills yet" : "Skills";
        for (int i = 0; i < skillRows.Count; i++)
        {
            var (icon, name) = skillRows[i];
            bool shows = i < count;
            icon.gameObject.SetActive(shows);
            name.gameObject.SetActive(shows);
            if (!shows) continue;
            icon.sprite = SkillLooks.Icon(taken[i]);
            name.text = SkillTexts.Name(taken[i]);
        }
        moreSkillsTxt.text = count > skillRows.Count ? "+" + (count - skillRows.Count) + " more" : "";
    }
}
