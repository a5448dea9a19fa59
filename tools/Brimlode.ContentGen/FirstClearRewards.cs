/*
 * Turns a chapter number and its finished plan into the chapter-information record, so
 * ChapterPlanner.Plan has to run first. ProgressRewards reuses the slot order and rarity bands, so
 * changing either alters its rewards too.
 */
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.ContentGen;

/// <summary>What each chapter's first clear pays, growing with the chapter: gold, gems, scrolls, a key and on every third chapter an item.</summary>
public static class FirstClearRewards
{
    internal static readonly ItemType[] Slots = { ItemType.Weapon, ItemType.Cloth, ItemType.Wing, ItemType.Mask, ItemType.Shield, ItemType.Ring };

    public static ChapterInfor Infor(int chapter, ChapterData data)
    {
        // The total counts the empty warning round and the boss round as well: chapter 1 gives 10.
        var infor = new ChapterInfor
        {
            totalRound = data.listRound.Count,
            chapterName = "Chapter " + chapter + ": " + MonsterCatalog.Data(ChapterPlanner.BossOf(chapter)).enemyDisplayName,
        };
        infor.firstPassRewards.Add(Reward.Of(RewardType.Gold, 500 * chapter + 100 * chapter * chapter));
        infor.firstPassRewards.Add(Reward.Of(RewardType.Gem, 20 + 5 * chapter));
        // The slot advances each chapter and wraps after six: chapter 7 pays 3 + 7 / 3 = 5 Weapon
        // scrolls.
        infor.firstPassRewards.Add(Reward.Of(RewardType.Scroll, 3 + chapter / 3, Slots[(chapter - 1) % Slots.Length]));
        infor.firstPassRewards.Add(Reward.Of(chapter % 5 == 0 ? RewardType.RewardKeyChestTwo : RewardType.RewardKeyChestOne, 1));
        if (chapter % 3 == 0)
        {
            var item = new Reward();
            item.SetUp(RewardType.RandomItem, 1, ItemName.RandomItem, ItemType.Weapon, ItemRarity(chapter), 1);
            infor.firstPassRewards.Add(item);
        }
        return infor;
    }

    /// <summary>
    /// Callers pass only multiples of three, so Good covers chapters 3 and 6, Rare 9 and 12, Epic
    /// 15 to 21.
    /// </summary>
    internal static Rarity ItemRarity(int chapter) => chapter switch
    {
        <= 6 => Rarity.Good,
        <= 12 => Rarity.Rare,
        <= 21 => Rarity.Epic,
        _ => Rarity.Mythic,
    };
}
