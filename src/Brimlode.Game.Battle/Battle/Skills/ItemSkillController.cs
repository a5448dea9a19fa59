using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// The equipment skills of everything worn (items of Rare and above), consulted by all battle code. Percentage
/// skills count every worn copy; every other skill is tested for presence.
/// </summary>
public sealed class ItemSkillController : NSingleton<ItemSkillController>
{
    public readonly List<ItemSkill> listItemSkill = new();

    public bool Has(ItemSkill skill) => listItemSkill.Contains(skill);

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        ProfileLinks.GetTotalAttackingPercent = GetTotalAttackingPercent;
        ProfileLinks.GetTotalInceaseHPPercent = GetTotalInceaseHPPercent;
    }

    public override void OnDestroy()
    {
        if (HasInstance && Instance == this)
        {
            ProfileLinks.GetTotalAttackingPercent = () => 0;
            ProfileLinks.GetTotalInceaseHPPercent = () => 0;
        }
        base.OnDestroy();
    }

    public void UpdatePlayerSkill()
    {
        listItemSkill.Clear();
        var inventory = PlayerDataManager.Instance.playerData?.inventoryData;
        if (inventory == null) return;
        foreach (var item in inventory.GetListItemEquiped())
        {
            if (item.itemRarity < Rarity.Rare) continue;
            var data = ItemDataManager.Instance.GetItemData(item.itemType, item.itemName);
            if (data != null) listItemSkill.AddRange(data.GetListSkill(item.itemRarity));
        }
    }

    public int GetTotalAttackingPercent() => listItemSkill.Sum(s => s switch
    {
        ItemSkill.Attack5 => 5, ItemSkill.Attack10 => 10, ItemSkill.Attack15 => 15,
        ItemSkill.Attack20 => 20, ItemSkill.Attack25 => 25, ItemSkill.Attack30 => 30, _ => 0,
    });

    public int GetTotalInceaseHPPercent() => listItemSkill.Sum(s => s switch
    {
        ItemSkill.Hp5 => 5, ItemSkill.Hp10 => 10, ItemSkill.Hp15 => 15,
        ItemSkill.Hp20 => 20, ItemSkill.Hp25 => 25, ItemSkill.Hp30 => 30, _ => 0,
    });

    public string GetSkillDescriptions(ItemSkill skill) => ItemSkillDescriptions.Get(skill);
}
