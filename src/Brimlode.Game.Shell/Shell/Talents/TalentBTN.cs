using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Talents;

/// <summary>One talent on the talent page: its picture, title and level once owned, a lock until then.</summary>
public sealed class TalentBTN : Component
{
    public TalentType talentType;
    /// <summary>Its place in the grid, row by row: the tier is position / 4, the column position % 4.</summary>
    public int position;
    public GameObject lockUI, unlockUI, outlineUI;
    public Label titleTxt, levelTxt;
    public SelectTalentController controller;

    public bool CheckUnlock() => PlayerDataManager.Instance.playerData.GetTalentLevel(talentType) >= 1;

    public void SetUp()
    {
        bool owned = CheckUnlock();
        lockUI.SetActive(!owned);
        unlockUI.SetActive(owned);
        if (!owned) return;
        levelTxt.text = PlayerDataManager.Instance.playerData.GetTalentLevel(talentType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        titleTxt.text = TalentTable.GetTalentTitle(talentType);
    }

    public void Click() => controller?.ShowTalentInfor(this);
    public void ShowOutline() => outlineUI.SetActive(true);
    public void HiddenOutLine() => outlineUI.SetActive(false);
}
