using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// The icons of every pick of the battle, at the lower left, five to a row and rows growing upward; holding one shows
/// what it does in the popup shared by all of them.
/// </summary>
public sealed class PickedSkillStrip : Component
{
    public const int PerRow = 5;
    public const float IconSize = 72, Spacing = 84;
    public UIRect entries, popup, arrow;
    public Label popupName, popupDescription;

    public static PickedSkillStrip Build(int sortOrder)
    {
        var root = UIBuilder.Root("SkillStrip", sortOrder);
        var strip = root.AddComponent<PickedSkillStrip>();
        strip.entries = UIBuilder.Empty(root, "Picked").Anchor(Anchors.BottomLeft).Size(PerRow * Spacing, IconSize).Pos(16, -8);

        // Over the strip, so that a lower row's popup covers the icons of the rows above it.
        var popupRoot = UIBuilder.Root("SkillStripInfo", sortOrder + 1);
        var panel = UIBuilder.Panel(popupRoot, "Description").Anchor(Anchors.TopLeft).Size(700, 180);
        panel.blocksRaycasts = false;
        strip.popup = panel.uiRect;
        strip.popupName = UIBuilder.Label(panel, "", 42f, "Name").Anchor(Anchors.Top).Size(660, 60).Pos(0, 18);
        strip.popupName.bold = true;
        strip.popupName.color = UIStyle.TextWarning;
        strip.popupDescription = UIBuilder.Label(panel, "", 32f, "Text").Anchor(Anchors.Top).Size(660, 90).Pos(0, 80);
        var arrow = UIBuilder.Image(popupRoot, "Arrow", SkillLooks.PopupArrow).Anchor(Anchors.TopLeft).Size(48, 30);
        arrow.raycastTarget = false;
        strip.arrow = arrow.uiRect;
        panel.gameObject.SetActive(false);
        arrow.gameObject.SetActive(false);
        return strip;
    }

    /// <summary>One more entry; its place follows the order of picking.</summary>
    public SkillInfor Add(SkillData data)
    {
        int n = entries.transform.ChildCount;
        var button = UIBuilder.Button(entries, "", null, ButtonStyle.Secondary).Anchor(Anchors.BottomLeft).Size(IconSize, IconSize)
            .Pos(n % PerRow * Spacing, -(n / PerRow) * Spacing);
        button.gameObject.name = "Skill" + n;
        button.label.gameObject.SetActive(false);
        var entry = button.AddComponent<SkillInfor>();
        entry.holdButton = button;
        entry.iconSkill = UIBuilder.Image(button, "Icon").Size(IconSize - 8, IconSize - 8);
        entry.iconSkill.raycastTarget = false;
        entry.skillName = popupName;
        entry.skillDescriptions = popupDescription;
        entry.descriptionsPopup = popup;
        entry.arrowDes = arrow;
        entry.Setup(data);
        return entry;
    }
}
