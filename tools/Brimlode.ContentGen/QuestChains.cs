using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.ContentGen;

/// <summary>
/// The main-quest table: one chain per quest type, starting at the start ids a new profile holds, each step asking
/// for more and paying more. Gold on even steps, gems on odd ones.
/// </summary>
public static class QuestChains
{
    /// <summary>Start id, the stem later ids are built from, what the chain counts, and its steps' amounts.</summary>
    readonly record struct Chain(string startId, string stem, QuestType type, int[] amounts);

    // A player wears six items, so the all-wearing chains end at six.
    static readonly int[] wearing = { 1, 2, 3, 4, 5, 6 };

    static readonly Chain[] chains =
    {
        new("login_0", "login_", QuestType.Login, new[] { 2, 3, 5, 7, 10, 14, 20, 30, 45, 60 }),
        new("openChest_0", "openChest_", QuestType.OpenChest, new[] { 1, 3, 5, 10, 20, 35, 50, 75, 100, 150 }),
        new("playstage_0", "playstage_", QuestType.PlayStage, new[] { 1, 5, 10, 20, 35, 50, 75, 100, 150, 200 }),
        new("spendgold_0", "spendgold_", QuestType.SpendGold, new[] { 1000, 5000, 10000, 25000, 50000, 100000, 250000, 500000, 1000000, 2500000 }),
        new("upgradeItem_0", "upgradeItem_", QuestType.UpgradeItem, new[] { 1, 5, 10, 20, 35, 50, 80, 120, 180, 250 }),
        new("fuseItem_0", "fuseItem_", QuestType.FuseItem, new[] { 1, 3, 5, 10, 15, 25, 40, 60, 80, 100 }),
        new("getItem_0", "getItem_", QuestType.GetItem, new[] { 3, 5, 8, 12, 16, 20, 25, 30, 40, 50 }),
        new("getItemGood_0", "getItemGood_", QuestType.GetGoodItem, new[] { 1, 2, 3, 5, 7, 10, 13, 16, 20, 25 }),
        new("getItemRare_0", "getItemRare_", QuestType.GetRareItem, new[] { 1, 2, 3, 4, 6, 8, 10, 12, 15 }),
        new("getItemEpic_0", "getItemEpic_", QuestType.GetEpicItem, new[] { 1, 2, 3, 4, 5, 6, 8, 10 }),
        new("getItemMythic_0", "getItemMythic_", QuestType.GetMythicItem, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }),
        new("getItemLegendary_0", "getItemLegendary_", QuestType.GetLegendaryItem, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }),
        new("clearStage_0", "clearStage_", QuestType.ClearStage, new[] { 1, 2, 3, 5, 7, 10, 13, 16, 20, 25, 30 }),
        new("obtainTalent0", "obtainTalent", QuestType.ObtainTalent, new[] { 1, 3, 6, 10, 15, 20, 30, 40, 50, 64 }),
        new("allWearingEquipEpic0", "allWearingEquipEpic", QuestType.AllWearingEquipEpic, wearing),
        new("allWearingEquipGood0", "allWearingEquipGood", QuestType.AllWearingEquipGood, wearing),
        new("allWearingEquipLegendary0", "allWearingEquipLegendary", QuestType.AllWearingEquipLegendary, wearing),
        new("allWearingEquipMythic0", "allWearingEquipMythic", QuestType.AllWearingEquipMythic, wearing),
        new("allWearingEquipRare0", "allWearingEquipRare", QuestType.AllWearingEquipRare, wearing),
        new("reachLevel_0", "reachLevel_", QuestType.ReachLevel, new[] { 1, 3, 5, 10, 15, 20, 30, 40, 50, 75, 100, 150 }),
    };

    /// <summary>How much harder than the plainest chain a chain's rarer goal is, for its pay.</summary>
    static int Weight(QuestType type) => type switch
    {
        QuestType.GetMythicItem or QuestType.AllWearingEquipMythic => 3,
        QuestType.GetLegendaryItem or QuestType.AllWearingEquipLegendary => 4,
        QuestType.GetEpicItem or QuestType.AllWearingEquipEpic => 2,
        _ => 1,
    };

    public static List<QuestData> All()
    {
        var table = new List<QuestData>();
        foreach (var chain in chains)
        {
            for (int step = 0; step < chain.amounts.Length; step++)
            {
                bool gold = step % 2 == 0;
                int w = Weight(chain.type);
                table.Add(new QuestData
                {
                    questID = Id(chain, step),
                    questType = chain.type,
                    requiredAmount = chain.amounts[step],
                    rewardType = gold ? RewardType.Gold : RewardType.Gem,
                    rewardAmount = gold ? w * (500 + 500 * step * step) : w * (10 + 10 * step),
                    nextQuestID = step + 1 < chain.amounts.Length ? Id(chain, step + 1) : "",
                });
            }
        }
        return table;
    }

    static string Id(Chain chain, int step) => step == 0 ? chain.startId : chain.stem + step;
}
