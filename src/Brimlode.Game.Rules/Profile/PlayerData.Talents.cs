/*
 * Stores each talent's level in listTalent, where a talent without an entry counts as level 0, and
 * sums them.
 */
namespace Brimlode.Game.Profile;

public partial class PlayerData
{
    /// <summary>One more level of the talent; saves by itself.</summary>
    public void AddTalent(TalentType talentType)
    {
        listTalent[talentType] = GetTalentLevel(talentType) + 1;
        UpdateTarget(MissionType.GetTalent, 1);
        // Last, so that the save includes both the new level and the mission count.
        Save();
    }

    public int GetTalentLevel(TalentType talentType) => listTalent.TryGetValue(talentType, out int level) ? level : 0;

    public int GetTotalTalentSkill() => listTalent.Values.Sum();

    public int GetTotalUpgaradeTalent() => GetTotalTalentSkill();
}
