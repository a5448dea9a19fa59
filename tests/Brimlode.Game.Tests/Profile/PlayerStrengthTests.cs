/*
 * Checks how attack and hit points are totalled from talents, worn items and percent bonuses. The
 * constructor starts a manager and points the item lookup at three fixed stats, so expected totals
 * can be worked out by hand. Tests fill the profile through D, then ask the manager for a total.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

public class PlayerStrengthTests : ProfileTestBase
{
    readonly PlayerDataManager manager;
    PlayerData D => manager.playerData;

    public PlayerStrengthTests()
    {
        manager = StartManager();
        ProfileLinks.GetItemBase = (type, name) => name switch
        {
            ItemName.Weapon1 => (20, 0),
            ItemName.Ring1 => (10, 0),
            ItemName.Cloth1 => (0, 100),
            _ => null,
        };
    }

    static MItem Worn(ItemName name, ItemType type, Rarity rarity = Rarity.Normal, int level = 1, bool equipped = true)
        => new() { itemName = name, itemType = type, itemRarity = rarity, itemLevel = level, isEquip = equipped };

    [Fact]
    public void Attack_adds_talent_items_and_percent_rounded_up()
    {
        D.listTalent[TalentType.Power] = 2;
        D.AddItem(Worn(ItemName.Weapon1, ItemType.Weapon));
        Assert.Equal(140, manager.GetTotalPlayerATK());

        // The 7 added is 5% of the whole 140, weapon included.
        D.listTalent[TalentType.Razor] = 1;
        Assert.Equal(147, manager.GetTotalPlayerATK());
    }

    [Fact]
    public void Only_the_last_equipped_item_of_a_slot_counts_and_equipment_master_rounds_up()
    {
        D.AddItem(Worn(ItemName.Weapon2, ItemType.Weapon));
        D.AddItem(Worn(ItemName.Weapon1, ItemType.Weapon, Rarity.Good, 2));   // 40 + 12
        // Were this unworn ring counted, the sum would be 62 and the bonus ⌈3.1⌉ = 4.
        D.AddItem(Worn(ItemName.Ring1, ItemType.Ring, equipped: false));
        D.listTalent[TalentType.EquipmentMaster] = 1;

        Assert.Equal(52 + 3, manager.GetATKFromItem());   // ⌈0.05 × 52⌉
    }

    [Fact]
    public void Hit_points_add_talents_items_and_equipment_skill_percent()
    {
        ProfileLinks.GetTotalInceaseHPPercent = () => 5;
        D.listTalent[TalentType.Health] = 1;
        D.listTalent[TalentType.Strong] = 1;
        D.AddItem(Worn(ItemName.Cloth1, ItemType.Cloth, Rarity.Normal, 3));  // 1.4 × 100

        // Percents are summed before use: 5 from the link and 10 from the talents. 15% of 690 is
        // 103.5, rounded up to 104, so the total is 794.
        int s = 500 + 50 + 140;
        Assert.Equal(s + (int)MathF.Ceiling(s * 15 / 100f), manager.GetTotalHP());
    }
}
