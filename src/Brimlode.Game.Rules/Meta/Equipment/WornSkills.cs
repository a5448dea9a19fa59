using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// The equipment skills of everything worn (items of Rare and above), as the catalogue gives them, and the attack and
/// hit-point percent they add. Percentage skills count every worn copy.
/// </summary>
public static class WornSkills
{
    [ThreadStatic] static List<ItemSkill> scratch;

    /// <summary>Replaces <paramref name="into"/> with the skills of what <paramref name="profile"/> wears.</summary>
    public static void Collect(PlayerData profile, ItemDataManager catalogue, List<ItemSkill> into)
    {
        into.Clear();
        var inventory = profile?.inventoryData;
        if (inventory == null) return;
        foreach (var item in inventory.GetListItemEquiped())
        {
            if (item.itemRarity < Rarity.Rare) continue;
            var data = catalogue.GetItemData(item.itemType, item.itemName);
            if (data != null) into.AddRange(data.GetListSkill(item.itemRarity));
        }
    }

    public static int AttackPercent(List<ItemSkill> skills) => skills.Sum(s => s switch
    {
        ItemSkill.Attack5 => 5, ItemSkill.Attack10 => 10, ItemSkill.Attack15 => 15,
        ItemSkill.Attack20 => 20, ItemSkill.Attack25 => 25, ItemSkill.Attack30 => 30, _ => 0,
    });

    public static int HPPercent(List<ItemSkill> skills) => skills.Sum(s => s switch
    {
        ItemSkill.Hp5 => 5, ItemSkill.Hp10 => 10, ItemSkill.Hp15 => 15,
        ItemSkill.Hp20 => 20, ItemSkill.Hp25 => 25, ItemSkill.Hp30 => 30, _ => 0,
    });

    /// <summary>The percent the player's worn equipment adds to attack now.</summary>
    public static int AttackPercentWorn(ItemDataManager catalogue) => AttackPercent(Worn(catalogue));

    public static int HPPercentWorn(ItemDataManager catalogue) => HPPercent(Worn(catalogue));

    static List<ItemSkill> Worn(ItemDataManager catalogue)
    {
        var skills = scratch ??= new List<ItemSkill>();
        Collect(PlayerDataManager.Instance.playerData, catalogue, skills);
        return skills;
    }
}
