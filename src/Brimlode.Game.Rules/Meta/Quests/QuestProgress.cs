using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>
/// Where each main-quest kind reads its progress: lifetime counters and figures of the profile, read when a row is
/// built, so a quest added late in its chain may be complete at once. 64-bit, since gold spent passes 32 bits.
/// </summary>
public static class QuestProgress
{
    public static long Read(QuestType type, PlayerData p, int storedProgress) => type switch
    {
        QuestType.PlayStage => p.totalPlayStage,
        QuestType.OpenChest => p.totalOpenChest,
        QuestType.SpendGold => p.totalSpendGold,
        QuestType.UpgradeItem => p.totalUpgradeItem,
        QuestType.FuseItem => p.totalFuseItem,
        QuestType.GetItem => Items(p).Count,
        QuestType.GetGoodItem => Items(p).Count(i => i.itemRarity == Rarity.Good),
        QuestType.GetRareItem => Items(p).Count(i => i.itemRarity == Rarity.Rare),
        QuestType.GetEpicItem => Items(p).Count(i => i.itemRarity == Rarity.Epic),
        QuestType.GetMythicItem => Items(p).Count(i => i.itemRarity == Rarity.Mythic),
        QuestType.GetLegendaryItem => Items(p).Count(i => i.itemRarity == Rarity.Legendary),
        QuestType.Login => p.loginDay,
        QuestType.ClearStage => Math.Max(0, (p.Chapters?.Count ?? 0) - 1),
        QuestType.ObtainTalent => p.listTalent?.Values.Sum(level => (long)level) ?? 0,
        QuestType.AllWearingEquipGood => Wearing(p, Rarity.Good),
        QuestType.AllWearingEquipRare => Wearing(p, Rarity.Rare),
        QuestType.AllWearingEquipEpic => Wearing(p, Rarity.Epic),
        QuestType.AllWearingEquipMythic => Wearing(p, Rarity.Mythic),
        QuestType.AllWearingEquipLegendary => Wearing(p, Rarity.Legendary),
        QuestType.ReachLevel => p.GetPlayerLevel(),
        _ => storedProgress,
    };

    static List<MItem> Items(PlayerData p) => p.inventoryData?.listItem ?? new List<MItem>();

    static int Wearing(PlayerData p, Rarity atLeast) => Items(p).Count(i => i.isEquip && i.itemRarity >= atLeast);
}
