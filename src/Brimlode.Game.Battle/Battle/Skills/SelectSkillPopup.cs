using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Battle.Skills;

/// <summary>The look of the skill pick: a dimmed popup with three tall offer cards and the re-roll button,
/// the banner naming the skill just taken, and the strip of every pick so far.</summary>
public static class SelectSkillPopup
{
    public const int SortOrder = 50;
    const float CardWidth = 300, CardHeight = 520;

    public static void Build(SelectSkillController c)
    {
        var root = UIBuilder.Root("PopupSelectSkill", SortOrder);
        c.popupSelectSkill = root.gameObject;
        UIBuilder.Dim(root);
        var panel = UIBuilder.Panel(root, "Panel").Size(1020, 900).FitIn(UIBuilder.CardMargin);
        var title = UIBuilder.Label(panel, "Choose a skill", 56f, "Title").Anchor(Anchors.Top).Size(900, 100).Pos(0, 40);
        title.bold = true;
        title.outline = true;
        for (int i = 0; i < SkillController.OfferSize; i++) c.listButtonSkill.Add(Card(panel, i));
        c.buttonReset = UIBuilder.Button(panel, "Re-roll  (video)", c.ClickBtnReset, ButtonStyle.Secondary)
            .Anchor(Anchors.Bottom).Size(420, 110).Pos(0, -40);
        c.buttonReset.gameObject.SetActive(false);
        root.gameObject.SetActive(false);

        c.skillStrip = PickedSkillStrip.Build(SortOrder - 10);
        c.listSkillInforObj = c.skillStrip.entries;

        // Placed against the arena, so it keeps the arena's (canvas) layout at every interface size.
        var infoRoot = UIBuilder.Root("SkillInforPanel", SortOrder + 1).KeepCanvasLayout();
        var info = infoRoot.AddComponent<SkillInforPanel>();
        // Mid-field, under the monster introduction card: the top rows, where the monsters stand, stay in sight,
        // and aiming goes on through it.
        var banner = UIBuilder.Panel(infoRoot, "Banner").Anchor(Anchors.Top).Size(900, 190).Pos(0, 1000);
        banner.blocksRaycasts = false;
        info.popupInfor = banner.gameObject;
        info.skillName = UIBuilder.Label(banner, "", 48f, "Name").Anchor(Anchors.Top).Size(860, 70).Pos(0, 20);
        info.skillName.bold = true;
        info.skillName.color = Engine.Rendering.Color.FromHex("#FFD23F");
        info.skillDes = UIBuilder.Label(banner, "", 34f, "Description").Anchor(Anchors.Top).Size(860, 90).Pos(0, 92);
        banner.gameObject.SetActive(false);
        c.skillInforPanel = info;
    }

    static BTNSelectSkill Card(Panel panel, int index)
    {
        var button = UIBuilder.Button(panel, "", null, ButtonStyle.Secondary).Size(CardWidth, CardHeight)
            .Pos((index - 1) * (CardWidth + 20), 10);
        button.label.gameObject.SetActive(false);
        var card = button.AddComponent<BTNSelectSkill>();
        card.button = button;
        button.onClick.Add(() => SelectSkillController.Instance.SelectSkillDone(card.skillType));
        card.skillIcon = UIBuilder.Image(button, "Icon").Anchor(Anchors.Top).Size(200, 200).Pos(0, 36);
        card.skillIcon.raycastTarget = false;
        card.skillName = UIBuilder.Label(button, "", 40f, "Name").Anchor(Anchors.Top).Size(CardWidth - 24, 110).Pos(0, 250);
        card.skillName.bold = true;
        card.skillName.outline = true;
        card.skillDescription = UIBuilder.Label(button, "", 31f, "Description").Anchor(Anchors.Top).Size(CardWidth - 30, 150).Pos(0, 360);
        card.skillDescription.color = Engine.Rendering.Color.FromHex("#FFFFFF");
        return card;
    }
}
