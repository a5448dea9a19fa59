/*
 * Shows the before and after figures of a fusion in a small panel. Build creates the panel at full
 * height with empty lines, and UpdateUI fills them from a FusePreview and fits the height to
 * whether a skill is unlocked.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Equipment;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>What a fusion gives: attack or hit points now and after, the maximum levels, and the skill the next rarity unlocks.</summary>
public sealed class UpgradeItemDetailUI : Component
{
    public Label strengthTxt, maxLevelTxt, skillTxt;
    public Image strengthIcon;
    public GameObject skillObj;

    /// <summary>
    /// The skill line runs from 160 to 240 and needs the full height; without it the level line
    /// ends at 162, inside the short one.
    /// </summary>
    const float FullHeight = 250f, ShortHeight = 170f;

    public void UpdateUI(FusePreview preview)
    {
        strengthIcon.sprite = preview.isAttack ? EquipmentLooks.Attack : EquipmentLooks.HitPoints;
        string kind = preview.isAttack ? "Attack" : "HP";
        strengthTxt.text = $"{kind}: {preview.valueNow} <color=#FFD23F>></color> <color=#00FF77>{preview.valueNext}</color>";
        maxLevelTxt.text = $"Max Level: {preview.maxLevelNow} <color=#FFD23F>></color> <color=#00FF77>{preview.maxLevelNext}</color>";
        // An empty name means no skill is unlocked; null would throw here.
        bool skill = preview.nextSkill.Length > 0;
        skillObj.SetActive(skill);
        skillTxt.text = "Unlocks: " + preview.nextSkill;
        var r = GetComponent<UIRect>();
        // Changes the height alone and keeps the width given to Build.
        r.sizeDelta = new System.Numerics.Vector2(r.sizeDelta.X, skill ? FullHeight : ShortHeight);
    }

    public static UpgradeItemDetailUI Build(Component parent, string name, float width)
    {
        var panel = UIBuilder.Panel(parent, name).Size(width, FullHeight);
        panel.color = UIStyle.FieldFill;
        var detail = panel.AddComponent<UpgradeItemDetailUI>();
        detail.strengthIcon = UIBuilder.Image(panel, "Icon").Anchor(Anchors.TopLeft).Pos(24, 18).Size(60, 60);
        detail.strengthIcon.raycastTarget = false;
        detail.strengthTxt = Line(panel, 96, 10, 44f);
        detail.maxLevelTxt = Line(panel, 24, 86, 40f);
        detail.skillTxt = Line(panel, 24, 160, 32f);
        detail.skillTxt.Size(width - 48, 80);
        detail.skillTxt.wordWrap = true;
        detail.skillObj = detail.skillTxt.gameObject;
        return detail;
    }

    static Label Line(Panel panel, float left, float top, float size)
    {
        // Reads the panel's width, so the panel must be sized first. A line starting at 96 in a
        // 600 wide panel gets 480, leaving 24 free on the right.
        var label = UIBuilder.Label(panel, "", size, "Line").Anchor(Anchors.TopLeft).Pos(left, top).Size(panel.uiRect.sizeDelta.X - left - 24, 76);
        label.alignment = TextAlign.Left;
        label.bold = size > 40f;
        return label;
    }
}
