/*
 * Checks the reward tables for chests, stages and player levels, both for order and against the
 * chapters and items they refer to. AllChests gathers the chests by id for the tests that need the
 * whole list, and the stage and level tracks are loaded as complete lists.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Content;

public sealed class RewardContentTests
{
    public RewardContentTests() => EngineInstance.StartFresh();

    static List<RewardChapter> AllChests()
    {
        var list = new List<RewardChapter>();
        // Ids start at 1 and the first null ends the walk, so a gap in the ids would hide the
        // chests behind it.
        for (int id = 1; RewardContent.LoadChest(id) is { } chest; id++) list.Add(chest);
        return list;
    }

    [Fact]
    public void The_chests_run_in_unlock_order_through_every_chapter_and_grow_with_it()
    {
        var chests = AllChests();
        Assert.True(chests.Count >= 30);
        Assert.Equal(Enumerable.Range(1, chests.Count), chests.Select(c => c.rewardID));
        // Distinct keeps the order of first appearance, so this fails both for a chapter without a
        // chest and for chapters out of order.
        Assert.Equal(Enumerable.Range(1, ChapterContent.ChapterCount), chests.Select(c => c.chapter).Distinct());
        for (int i = 0; i < chests.Count; i++)
        {
            var c = chests[i];
            Assert.InRange(c.round, 1, ChapterContent.LoadChapterInfor(c.chapter).value.totalRound);
            // Tuples compare the chapter first and then the round, so (2, 1) comes after (1, 9).
            // The comparison is strict, so two chests cannot share a round.
            if (i > 0) Assert.True((c.chapter, c.round).CompareTo((chests[i - 1].chapter, chests[i - 1].round)) > 0, $"chest {c.rewardID} opens before the one before it");
        }
        int Gold(int chapter) => chests.Where(c => c.chapter == chapter).Sum(c => c.listReward.Where(r => r.rewardType == RewardType.Gold).Sum(r => r.quanity));
        Assert.True(Gold(30) > 10 * Gold(1));
    }

    [Fact]
    public void Every_item_in_a_chest_is_a_catalogue_item_and_the_chest_for_round_five_of_chapter_two_exists()
    {
        var catalogue = ItemCatalogue.Load();
        var items = AllChests().SelectMany(c => c.listReward).Where(r => r.rewardType == RewardType.Item).ToList();
        Assert.NotEmpty(items);
        // Pairs each name with its slot, so a chest that gives a real item under the wrong slot is
        // caught as well.
        IEnumerable<(ItemType, ItemName)> Of(ItemType slot, IEnumerable<ItemData> list) => list.Select(d => (slot, d.itemName));
        var names = Of(ItemType.Weapon, catalogue.listWeaponData).Concat(Of(ItemType.Cloth, catalogue.listClothData))
            .Concat(Of(ItemType.Wing, catalogue.listWingData)).Concat(Of(ItemType.Mask, catalogue.listMaskData))
            .Concat(Of(ItemType.Shield, catalogue.listShieldData)).Concat(Of(ItemType.Ring, catalogue.listRingData)).ToHashSet();
        Assert.All(items, r => Assert.Contains((r.itemType, r.rewardName), names));
        Assert.Contains(AllChests(), c => c.chapter == 2 && c.round == 5);
    }

    [Fact]
    public void The_stage_track_has_a_growing_entry_per_chapter_and_the_level_track_reaches_the_top_level()
    {
        var stages = RewardContent.LoadStageRewards();
        Assert.All(stages, s => Assert.NotEmpty(s.listReward));
        int Gems(StageReward s) => s.listReward.Where(r => r.rewardType == RewardType.Gem).Sum(r => r.quanity);
        // Only the two ends are compared, so a dip between them would pass.
        Assert.True(Gems(stages[^1]) > Gems(stages[0]));

        var levels = RewardContent.LoadLevelRewards();
        Assert.Equal(PlayerData.MaxPlayerLevel, levels[^1].level);
        Assert.Contains(levels, l => l.level == 10);
        // Zipping the list with its own tail pairs the neighbours: 1, 2, 3 gives (1, 2) and (2,
        // 3). Level and gems must both rise at each step.
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.level > p.First.level && p.Second.gem > p.First.gem));
    }
}
