/*
 * Checks that PlayerDataRepair.Repair mends a damaged profile and leaves a sound one alone. The
 * theory takes its rows from BadValues; each row spoils a fresh profile with one action and judges
 * the result with a predicate. Repair works on the profile in place and returns the list of its
 * changes, so the tests look at both the data and that list. The closing fact plays a profile to
 * its far end and expects an empty list.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

/// <summary>Values that break play are brought back to the nearest sound one and counted; values play produces are left alone.</summary>
public class PlayerDataRepairTests : ProfileTestBase
{
    /// <summary>
    /// Each row holds a label, the damage and the check. A bad chapter selection lands on an
    /// unlocked chapter: with 2 and 5 opened, 4 becomes 5, and 31 with 2 opened becomes 2. Hit
    /// points and attack return to their starting 500 and 100, since 0 hit points is not playable,
    /// while negative counters become 0. A level-0 item is kept at level 1, but an item with an
    /// unknown name is removed.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>, Func<PlayerData, bool>> BadValues => new()
    {
        { "chapter selected above 30", d => { d.UnlockChapter(2); d.currentChapterSelected = 31; }, d => d.currentChapterSelected == 2 },
        { "chapter selected far above", d => d.currentChapterSelected = 9999, d => d.currentChapterSelected == 1 },
        { "chapter selected below 1", d => d.currentChapterSelected = -4, d => d.currentChapterSelected == 1 },
        { "chapter selected but locked", d => { d.UnlockChapter(2); d.UnlockChapter(5); d.currentChapterSelected = 4; }, d => d.currentChapterSelected == 5 },
        { "chapter that does not exist", d => d.Chapters[77] = new Chapter(), d => !d.Chapters.ContainsKey(77) },
        { "negative round", d => d.Chapters[1].maxRound = -3, d => d.Chapters[1].maxRound == 0 },
        { "hit points zero", d => d.hp = 0, d => d.hp == 500 },
        { "hit points negative", d => d.hp = -20, d => d.hp == 500 },
        { "attack negative", d => d.atk = -1, d => d.atk == 100 },
        { "gold negative", d => d.gold = -5, d => d.gold == 0 },
        { "chest openings negative", d => d.chestOneOpen = -2, d => d.chestOneOpen == 0 },
        { "battles played negative", d => d.totalPlayStage = -9, d => d.totalPlayStage == 0 },
        { "battle-pass points negative", d => d.battlePassSS1.currentPoint = -30, d => d.battlePassSS1.currentPoint == 0 },
        { "daily counter negative", d => d.dailyQuest.dailyQuestTarget.killEnemy = -8, d => d.dailyQuest.dailyQuestTarget.killEnemy == 0 },
        { "event counter negative", d => d.dicEvent[EventName.Summer2022] = new Event { rewardQty = -1 }, d => d.dicEvent[EventName.Summer2022].rewardQty == 0 },
        { "videos watched negative", d => d.statistic.totalAdsWatched = -1, d => d.statistic.totalAdsWatched == 0 },
        { "quest progress negative", d => d.listCurrentQuest[2].questProgess = -7, d => d.listCurrentQuest[2].questProgess == 0 },
        { "energy above the cap", d => d.energy = 99, d => d.energy == 30 },
        { "unknown sort order", d => d.currentItemSortType = (SortType)7, d => d.currentItemSortType == SortType.SortByLevel },
        { "unknown season", d => d.battlePassSS1.season = (BattlePassSeason)9, d => d.battlePassSS1.season == BattlePassSeason.Season1 },
        { "unknown quest status", d => d.listCurrentQuest[0].questStatus = 0, d => d.listCurrentQuest[0].questStatus == QuestStatus.Inprogress },
        { "unknown mission set", d => d.dailyQuest.todayQuestID = 12, d => d.dailyQuest.todayQuestID == 4 },
        { "unknown item", d => d.AddItem(new MItem { itemName = (ItemName)7777, itemLevel = 1 }), d => d.inventoryData.listItem.Count == 0 },
        { "item level zero", d => d.AddItem(new MItem { itemName = ItemName.Weapon1, itemType = ItemType.Weapon }), d => d.inventoryData.listItem[0].itemLevel == 1 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_breaks_play_is_set_right_and_counted(string what, Action<PlayerData> damage, Func<PlayerData, bool> repaired)
    {
        var d = NewProfile();
        damage(d);

        var changes = PlayerDataRepair.Repair(d);

        // The label is passed as the failure message, because the delegates in a row don't say
        // which case broke.
        Assert.True(changes.Count > 0, what);
        Assert.True(repaired(d), what);
        // A second pass must find nothing, so a mended value may not break another rule or be
        // counted again at the next load.
        Assert.Empty(PlayerDataRepair.Repair(d));
    }

    [Fact]
    public void What_play_produces_needs_no_repair()
    {
        var d = NewProfile();
        // Chapters are completed in order from 1, and finishing 30 also opens 31, as asserted
        // below.
        for (int chapter = 1; chapter <= 30; chapter++) d.CompleteChapter(chapter);
        d.currentChapterSelected = 30;
        d.CompleteRound(30, 59);
        d.atk = 180;

        // Chapter 31 is open here although 31 is too high to be selected, so Repair must accept it
        // as an unlocked chapter and not drop it like chapter 77.
        Assert.True(d.CheckUnlockedChapter(31));
        Assert.Empty(PlayerDataRepair.Repair(d));
    }
}
