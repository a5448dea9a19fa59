using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// One big offer card (pressing it picks <see cref="skillType"/>): while it spins it flips through names and icons of the pool, then settles on its real
/// skill and becomes usable. Runs on unscaled time, because the game stands still while the offer is open.
/// </summary>
public sealed class BTNSelectSkill : Component
{
    public const int TickerSteps = 9;
    public Button button;
    public Image skillIcon;
    public Label skillName, skillDescription;
    public SkillType skillType;
    public float timeScroll = 0.1f;

    List<SkillData> spin;
    SkillData real;
    int step;
    float clock;
    public bool isSpinning => real != null && step < TickerSteps;

    public void SetUpSkillData(List<SkillData> spinList, SkillData realSkill)
    {
        button.interactable = false;
        spin = spinList;
        real = realSkill;
        step = 0;
        clock = 0;
        skillDescription.text = "";
        SetIcon(real.skillIcon);
    }

    public override void Update()
    {
        if (!isSpinning) return;
        clock += Time.unscaledDeltaTime;
        while (clock >= timeScroll && isSpinning)
        {
            clock -= timeScroll;
            if (spin.Count > 0)
            {
                var shown = spin[step % spin.Count];
                skillName.text = shown.GetSkillName();
                SetIcon(shown.skillIcon);
            }
            step++;
            if (step == TickerSteps) SetUp(real);
        }
    }

    public void SetUp(SkillData data)
    {
        real = data;
        step = TickerSteps;
        skillType = data.skillType;
        skillName.text = data.GetSkillName();
        skillDescription.text = data.GetSkillDescription();
        SetIcon(data.skillIcon);
        button.interactable = true;
    }

    public void SetIcon(string icon) => skillIcon.sprite = icon;
}
