/*
 * Tests the rules for chapter chests without a screen: which three ids the row shows, when a chest
 * opens, and what a claim pays. Chest builds the reward data in memory, so the cases do not hang
 * on the shipped chest list. The profile comes fresh from the base class, and the claim test reads
 * its result from a real file to show that paying and saving go together.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Tracks;

namespace Brimlode.Game.Tests.Economy;

public sealed class ChapterChestTests : EconomyTestBase
{
    static RewardChapter Chest(int id, int chapter, int round, params Reward[] rewards)
    {
        var chest = new RewardChapter { rewardID = id, chapter = chapter, round = round };
        chest.listReward.AddRange(rewards);
        return chest;
    }

    /// <summary>
    /// The row moves in full threes: 5 claimed still gives first id 4, because only one group of
    /// three is complete, while 6 claimed gives 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 7)]
    public void The_row_shows_ids_one_to_three_until_three_are_claimed(int claimed, int first)
        => Assert.Equal(first, ChapterChests.FirstIdShown(claimed));

    [Theory]
    [InlineData(false, 0, false, RewardState.Lock)]   // chapter 2 not unlocked
    [InlineData(true, 3, false, RewardState.Lock)]
    [InlineData(true, 4, false, RewardState.Unlock)]  // round 5 is done once round index 4 is
    [InlineData(true, 0, true, RewardState.Unlock)]   // a cleared chapter opens all its chests
    public void The_chest_for_round_five_of_chapter_two_opens_once_its_round_is_complete(bool unlocked, int maxRound, bool cleared, RewardState state)
    {
        if (unlocked) Profile.UnlockChapter(2);
        // maxRound is zero-based and the chest's round is one-based, so round 5 needs maxRound 4;
        // at 3 the chest stays locked.
        if (unlocked) Profile.Chapters[2].maxRound = maxRound;
        if (cleared) Profile.Chapters[2].isSuccess = true;
        Assert.Equal(state, ChapterChests.StateOf(Chest(4, 2, 5), Profile));
    }

    [Fact]
    public void A_claim_pays_currencies_keys_and_the_item_at_the_press_and_a_second_press_pays_nothing()
    {
        // Must come before OnDisk, which reads through the store created here. The profile is
        // edited after this save, so the file can hold the payment only if Claim writes it.
        SaveToDisk();
        Profile.UnlockChapter(2);
        Profile.Chapters[2].maxRound = 4;
        var item = new Reward();
        item.SetUp(RewardType.Item, 1, ItemName.Ring2, ItemType.Ring, Rarity.Rare, 1);
        var chest = Chest(4, 2, 5, Reward.Of(RewardType.Gold, 100), Reward.Of(RewardType.RewardKeyChestTwo, 2), item);
        long gold = Profile.gold;

        Assert.True(ChapterChests.Claim(chest, Profile));
        Assert.False(ChapterChests.Claim(chest, Profile));

        var disk = OnDisk();
        Assert.Equal(gold + 100, disk.gold);
        Assert.Equal(2, disk.keyChestTwo);
        var got = Assert.Single(disk.inventoryData.listItem);
        // The closing false means that the item arrives unequipped.
        Assert.Equal((ItemName.Ring2, ItemType.Ring, Rarity.Rare, 1, false), (got.itemName, got.itemType, got.itemRarity, got.itemLevel, got.isEquip));
        Assert.Equal(new[] { 4 }, disk.listRewardChapterRecevied);
        Assert.Equal(RewardState.Received, ChapterChests.StateOf(chest, Profile));
    }

    [Fact]
    public void A_locked_chest_pays_nothing()
    {
        // A fresh profile has not finished round 3 of chapter 1, so the claim must fail without
        // touching the gems or the list of received ids.
        Assert.False(ChapterChests.Claim(Chest(1, 1, 3, Reward.Of(RewardType.Gem, 50)), Profile));
        Assert.Equal(0, Profile.gem);
        Assert.Empty(Profile.listRewardChapterRecevied);
    }
}
