using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Skills;

/// <summary>One skill as the pool and the offer buttons hold it: its type and its icon.</summary>
public sealed class SkillData
{
    public SkillType skillType;
    public string skillIcon;

    public SkillData(SkillType skillType)
    {
        this.skillType = skillType;
        skillIcon = SkillLooks.Icon(skillType);
    }

    public string GetSkillName() => SkillTexts.Name(skillType);

    public string GetSkillDescription() =>
        SkillTexts.Description(skillType, SkillController.HasInstance ? SkillController.Instance.skillConfig : new SkillConfig());

    public override string ToString() => skillType.ToString();
}
