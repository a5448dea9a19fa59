using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// One picked skill in the strip of picks: its icon; held down, it shows its name and description above it, with an
/// arrow pointing at it. The description popup is shared by the strip and drawn over it, and kept on screen.
/// </summary>
public sealed class SkillInfor : Component
{
    public Button holdButton;
    public Image iconSkill;
    public Label skillName, skillDescriptions;
    public UIRect descriptionsPopup, arrowDes;
    SkillData data;
    bool shown;

    public void Setup(SkillData skill)
    {
        data = skill;
        iconSkill.sprite = skill.skillIcon;
    }

    public override void Update()
    {
        bool held = holdButton.isPressed;
        if (held == shown) return;
        shown = held;
        if (held) Show();
        else
        {
            descriptionsPopup.gameObject.SetActive(false);
            arrowDes.gameObject.SetActive(false);
        }
    }

    void Show()
    {
        skillName.text = data.GetSkillName();
        // Read now: the combo skills name the combo count their figures need at this moment.
        skillDescriptions.text = data.GetSkillDescription();
        // Placed in the layer's own units, which are larger than the canvas's at a larger interface size.
        var layer = descriptionsPopup.parentRect;
        var canvasEntry = holdButton.uiRect.rect;
        var corner = layer.LocalDelta(canvasEntry.position - layer.rect.position);
        var entrySize = layer.LocalDelta(canvasEntry.size);
        var entry = new CanvasRect(corner.X, corner.Y, entrySize.X, entrySize.Y);
        float width = descriptionsPopup.sizeDelta.X, height = descriptionsPopup.sizeDelta.Y, margin = 20f;
        float centre = Math.Clamp(entry.center.X, width / 2 + margin, layer.size.X - width / 2 - margin);
        float arrowHeight = arrowDes.sizeDelta.Y;
        descriptionsPopup.anchoredPosition = new Vector2(centre - width / 2, entry.y - arrowHeight - height + 4f);
        arrowDes.anchoredPosition = new Vector2(entry.center.X - arrowDes.sizeDelta.X / 2, entry.y - arrowHeight);
        descriptionsPopup.gameObject.SetActive(true);
        arrowDes.gameObject.SetActive(true);
    }
}
