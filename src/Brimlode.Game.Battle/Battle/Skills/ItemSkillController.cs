using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// The equipment skills of everything worn (items of Rare and above, see <see cref="WornSkills"/>), consulted by all
/// battle code. Percentage skills count every worn copy; every other skill is tested for presence.
/// </summary>
public sealed class ItemSkillController : NSingleton<ItemSkillController>
{
    public readonly List<ItemSkill> listItemSkill = new();

    public bool Has(ItemSkill skill) => listItemSkill.Contains(skill);

    public void UpdatePlayerSkill() => WornSkills.Collect(PlayerDataManager.Instance.playerData, ItemDataManager.Instance, listItemSkill);

    public int GetTotalAttackingPercent() => WornSkills.AttackPercent(listItemSkill);

    public int GetTotalInceaseHPPercent() => WornSkills.HPPercent(listItemSkill);

    public string GetSkillDescriptions(ItemSkill skill) => ItemSkillDescriptions.Get(skill);
}
