using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Talents;

/// <summary>The bubble under a talent button: its title and what it gives, or "?" and "Locked"; the arrow points at the button.</summary>
public sealed class TalentInfor : Component
{
    /// <summary>From the button's centre to the bubble's: beside the outer columns, so the bubble stays on the page.</summary>
    public const float SideShift = 160f, Drop = 260f;

    public Label titleTxt, desTxt;
    public readonly List<GameObject> listArrow = new();

    public void SetUp(TalentBTN button)
    {
        foreach (var arrow in listArrow) arrow.SetActive(false);
        var at = button.GetComponent<UIRect>().anchoredPosition;
        int column = (button.position + 1) % TalentTable.PerTier;
        var (arrowIndex, shift) = column switch
        {
            1 => (0, SideShift),
            2 or 3 => (1, 0f),
            _ => (2, -SideShift),
        };
        listArrow[arrowIndex].SetActive(true);
        this.Pos(at.X + shift, at.Y + Drop);
        var data = PlayerDataManager.Instance.playerData;
        bool owned = button.CheckUnlock();
        titleTxt.text = owned ? TalentTable.GetTalentTitle(button.talentType) : "?";
        desTxt.text = owned ? TalentTable.GetTalentInfor(button.talentType, data.GetTalentLevel(button.talentType)) : "Locked";
        gameObject.SetActive(true);
    }
}
