/*
 * Checks the main quest chains: how progress is read for each quest type, and what a claim pays,
 * saves and puts in its place. QuestManager holds the quest entries, while the profile holds the
 * current quests, linked to them by questID. ReceiveQuestReward returns the entry it paid, or null
 * when it refuses. Some tests use the loaded entries; others call Load, which replaces them with a
 * small set made by Entry.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Quests;

public sealed class MainQuestTests : QuestTestBase
{
    static QuestManager Quests => QuestManager.Instance;

    static MItem Item(Rarity rarity, bool equipped = false)
        => new() { itemName = ItemName.Weapon1, itemType = ItemType.Weapon, itemRarity = rarity, itemLevel = 1, isEquip = equipped };

    /// <summary>
    /// The item kinds count one exact rarity, worn or not: Rare is one worn plus one unworn. The
    /// wearing kinds count only worn items of that rarity or better, so Rare gives 6, five Epic and
    /// one Rare, and Good also gives 6 because the two Good items are unworn. An unknown type falls
    /// back to the stored progress, 42.
    /// </summary>
    [Theory]
    [InlineData(QuestType.GetGoodItem, 2)]
    [InlineData(QuestType.GetRareItem, 2)]
    [InlineData(QuestType.GetEpicItem, 5)]
    [InlineData(QuestType.GetItem, 10)]
    [InlineData(QuestType.AllWearingEquipEpic, 5)]
    [InlineData(QuestType.AllWearingEquipRare, 6)]
    [InlineData(QuestType.AllWearingEquipGood, 6)]
    [InlineData(QuestType.AllWearingEquipMythic, 0)]
    [InlineData(QuestType.ClearStage, 0)]
    [InlineData(QuestType.Login, 1)]
    [InlineData(QuestType.PlayStage, 14)]
    [InlineData((QuestType)999, 42)]
    public void Each_kind_reads_its_own_figure(QuestType type, long expected)
    {
        // All ten items are weapons, and every worn one counts: the figures do not keep to one
        // item per slot, as the attack total does.
        var p = Profile;
        // Six worn: five Epic and one Rare; unworn: two Good, one Rare, one Normal.
        for (int i = 0; i < 5; i++) p.AddItem(Item(Rarity.Epic, equipped: true));
        p.AddItem(Item(Rarity.Rare, equipped: true));
        p.AddItem(Item(Rarity.Good));
        p.AddItem(Item(Rarity.Good));
        p.AddItem(Item(Rarity.Rare));
        p.AddItem(Item(Rarity.Normal));
        p.totalPlayStage = 14;
        Assert.Equal(expected, QuestProgress.Read(type, p, storedProgress: 42));
    }

    [Fact]
    public void Gold_spent_past_32_bits_completes_a_large_goal_and_never_wraps()
    {
        // The goal fits in 32 bits but the spending does not: cut to an int, 3,000,000,000 would
        // become -1,294,967,296 and the quest would look unfinished.
        Quests.Load(new[] { Entry("spendgold_0", QuestType.SpendGold, 2_000_000_000, "") });
        Profile.totalSpendGold = 3_000_000_000L;
        var quest = Profile.listCurrentQuest.Find(q => q.questID == "spendgold_0");
        Assert.Equal(3_000_000_000L, Quests.GetProgress("spendgold_0"));
        Assert.True(Quests.IsComplete(quest));
    }

    [Fact]
    public void A_claim_pays_at_once_and_its_successor_can_be_complete_at_once()
    {
        // The figure is a lifetime total, so 14 battles finish the first step and still count in
        // full for its successor.
        Profile.totalPlayStage = 14;
        var quest = Profile.listCurrentQuest.Find(q => q.questID == "playstage_0");
        var entry = Quests.GetQuestData("playstage_0");
        var next = Quests.GetQuestData(entry.nextQuestID);
        // Guards the test's own premise: if the second step asked for more battles, the later
        // check on the successor would fail for a reason unrelated to claiming.
        Assert.True(next.requiredAmount < 14, "the generated chain's second step asks for fewer battles than the test plays");
        long gold = Profile.gold;

        Assert.Same(entry, Quests.ReceiveQuestReward(quest));

        Assert.Equal(gold + entry.rewardAmount, Profile.gold);
        Assert.Equal(QuestStatus.Recevied, quest.questStatus);
        Assert.DoesNotContain(quest, Profile.listCurrentQuest);
        var successor = Profile.listCurrentQuest.Find(q => q.questID == next.questID);
        Assert.True(Quests.IsComplete(successor));
        // Closed a moment after the press: the gold and the successor are on disk, the claimed quest is not.
        var saved = ReadBackFromDisk();
        Assert.Equal(gold + entry.rewardAmount, saved.gold);
        Assert.Contains(saved.listCurrentQuest, q => q.questID == next.questID);
        Assert.DoesNotContain(saved.listCurrentQuest, q => q.questID == "playstage_0");
    }

    [Fact]
    public void A_second_press_on_the_same_quest_pays_nothing()
    {
        Profile.totalPlayStage = 1;
        var quest = Profile.listCurrentQuest.Find(q => q.questID == "playstage_0");
        Assert.NotNull(Quests.ReceiveQuestReward(quest));
        long gold = Profile.gold;
        int gem = Profile.gem;
        // The caller still holds the quest object after it has left the list, as a button pressed
        // twice would, so the refusal cannot rely on the press being impossible.
        Assert.Null(Quests.ReceiveQuestReward(quest));
        Assert.Equal((gold, gem), (Profile.gold, Profile.gem));
    }

    [Fact]
    public void An_incomplete_quest_is_not_claimable()
    {
        // No battles have been played here, so the first step is short of its goal; a refusal must
        // leave the quest in the list.
        var quest = Profile.listCurrentQuest.Find(q => q.questID == "playstage_0");
        Assert.Null(Quests.ReceiveQuestReward(quest));
        Assert.Contains(quest, Profile.listCurrentQuest);
    }

    [Fact]
    public void Of_two_entries_with_one_id_the_first_loaded_wins_and_unknown_ids_stay_unclaimable()
    {
        Quests.Load(new[] { Entry("playstage_0", QuestType.PlayStage, 1, ""), Entry("playstage_0", QuestType.PlayStage, 50, "") });
        // The stored progress of 99 must not make a quest claimable when no entry exists for its
        // id.
        Profile.listCurrentQuest.Add(new Quest("nowhere_3", QuestStatus.Inprogress, 99));
        // The list was changed by hand, so its matching entries are rebuilt before they are
        // counted. Only playstage_0 has one; the profile's other quests are skipped, not failed
        // on.
        Quests.RebuildCurrentQuestData();
        Assert.Equal(1, Quests.GetQuestData("playstage_0").requiredAmount);
        Assert.Single(Quests.listCurrentQuestData);

        var unknown = Profile.listCurrentQuest[^1];
        Assert.Null(Quests.ReceiveQuestReward(unknown));
        Assert.Contains(unknown, Profile.listCurrentQuest);
    }

    [Fact]
    public void The_last_step_of_a_chain_leaves_nothing_behind_and_other_rewards_pay_nothing()
    {
        // A goal of 0 is complete without any play. The claim succeeds and returns its entry
        // although energy is not paid out, and the list shrinks by exactly one, so no successor
        // takes the quest's place.
        Quests.Load(new[] { Entry("playstage_0", QuestType.PlayStage, 0, "", RewardType.Energy) });
        var quest = Profile.listCurrentQuest.Find(q => q.questID == "playstage_0");
        int count = Profile.listCurrentQuest.Count;
        int energy = Profile.energy;
        Assert.NotNull(Quests.ReceiveQuestReward(quest));
        Assert.Equal(count - 1, Profile.listCurrentQuest.Count);
        Assert.Equal(energy, Profile.energy);
    }

    static QuestData Entry(string id, QuestType type, int required, string next, RewardType reward = RewardType.Gold)
        => new() { questID = id, questType = type, requiredAmount = required, rewardType = reward, rewardAmount = 100, nextQuestID = next };
}
