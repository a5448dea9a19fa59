/*
 * Shows a banner for the skill just taken: SelectSkillController calls OpenPanel, and Update hides
 * the banner once maxTimeDisable seconds have been counted.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Battle.Skills;

/// <summary>Names the skill just picked, with its description, for a few seconds.</summary>
public sealed class SkillInforPanel : Component
{
    public GameObject popupInfor;
    public Label skillName, skillDes;
    public float timeCountDisable, maxTimeDisable = 3f;

    public void OpenPanel(SkillData data)
    {
        if (data == null) return;
        skillName.text = data.GetSkillName();
        skillDes.text = data.GetSkillDescription();
        // Restarts the count, so a pick made while the banner is up gets the full time.
        timeCountDisable = 0;
        popupInfor.SetActive(true);
    }

    public override void Update()
    {
        if (!popupInfor.ActiveSelf) return;
        // Unscaled, so changes to the game's time scale don't stretch it.
        timeCountDisable += Time.unscaledDeltaTime;
        if (timeCountDisable >= maxTimeDisable) popupInfor.SetActive(false);
    }
}
