using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Skills;

/// <summary>The equipment skills of everything worn, consulted by all battle code.</summary>
public sealed class ItemSkillController : NSingleton<ItemSkillController>
{
    public readonly List<ItemSkill> listItemSkill = new();

    public bool Has(ItemSkill skill) => listItemSkill.Contains(skill);

    /// <summary>Rebuilds the list from the worn items; filled when equipment skills come to battle.</summary>
    public void UpdatePlayerSkill() { }
}
