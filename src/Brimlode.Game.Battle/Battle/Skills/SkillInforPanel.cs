using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Battle.Skills;

/// <summary>Names the skill just picked, with its description, for a few seconds.</summary>
public sealed class SkillInforPanel : Component
{
    public GameObject popupInfor;
    public Label skillName, skillDes;
    public float timeCountDisable, maxTimeDisable = 3f;
    bool held;

    public void OpenPanel(SkillData data)
    {
        if (data == null) return;
        skillName.text = data.GetSkillName();
        skillDes.text = data.GetSkillDescription();
        timeCountDisable = 0;
        held = Balls.Ball.InPlay > 0;
        popupInfor.SetActive(!held);
    }

    public override void Update()
    {
        // Over the field while balls fly it would hide what they strike: it steps aside and comes back after.
        bool flying = Balls.Ball.InPlay > 0;
        if (flying && popupInfor.ActiveSelf) { popupInfor.SetActive(false); held = true; }
        if (!flying && held) { held = false; popupInfor.SetActive(true); }
        if (!popupInfor.ActiveSelf) return;
        timeCountDisable += Time.unscaledDeltaTime;
        if (timeCountDisable >= maxTimeDisable) popupInfor.SetActive(false);
    }
}
