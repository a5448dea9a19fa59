/*
 * Exercises the operations play performs on a PlayerData: changing currencies, energy, scrolls and
 * keys, counting missions, and recording talents, rounds, experience and store refreshes. Many of
 * them do several things in one call: they change a balance, feed the daily quest counters, raise
 * an NGameEvent and save to "playerdata", and the tests check these effects together. ProfileLinks
 * holds the delegates to the rest of the game, which tests replace to steer or observe a call.
 * CountEvents counts from the moment it is called, so it comes after the setup whose events should
 * not count.
 */
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

public class PlayerDataOperationTests : ProfileTestBase
{
    readonly PlayerData d;

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, theory rows included, so each
    /// case works on its own profile.
    /// </summary>
    public PlayerDataOperationTests() => d = NewProfile();

    [Fact]
    public void Spending_gold_counts_it_once_and_a_gain_counts_nothing()
    {
        d.gold = 800;
        var events = CountEvents();

        Assert.True(d.ChangeGold(-500));
        Assert.True(d.ChangeGold(+500));

        Assert.Equal(800, d.gold);
        // Only the spend of 500 counts. Were the gain counted as well, this would read 1000, or 0
        // if the two cancelled out.
        Assert.Equal(500, d.dailyQuest.dailyQuestTarget.consumeGold);
        Assert.Equal(500, d.totalSpendGold);
        Assert.Equal(2, events[NGameEvent.ChangeGold]);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a spend larger than the balance set up in
    /// the test, and a reader for that balance.
    /// </summary>
    public static TheoryData<string, Func<PlayerData, bool>, Func<PlayerData, int>> RefusedSpends => new()
    {
        { "gold", p => p.ChangeGold(-500), p => (int)p.gold },
        { "gem", p => p.ChangeGem(-500), p => p.gem },
        { "mystic", p => p.ChangeMysticGem(-500), p => p.mysticGem },
        { "energy", p => p.ChangeEnergy(-10), p => p.energy },
        { "key one", p => p.ChangeKeyChestOne(-500), p => p.keyChestOne },
        { "key two", p => p.ChangeKeyChestTwo(-500), p => p.keyChestTwo },
        { "scroll", p => p.ChangeScroll(-500, ItemType.Ring), p => p.scrollRing },
    };

    [Theory]
    [MemberData(nameof(RefusedSpends))]
    public void A_spend_beyond_the_balance_changes_nothing(string what, Func<PlayerData, bool> spend, Func<PlayerData, int> balance)
    {
        // 300 is below the 500 that the rows try to spend, and energy of 5 is below 10, so each
        // spend must be refused as a whole and not cut down to what is there.
        d.gold = d.gem = d.mysticGem = d.keyChestOne = d.keyChestTwo = d.scrollRing = 300;
        d.energy = 5;
        int before = balance(d);
        // Together with the comparison at the end, this shows that a refused spend does not write
        // the profile.
        string savedBefore = Prefs.GetString("playerdata");
        var events = CountEvents();

        Assert.False(spend(d), what);

        Assert.Equal(before, balance(d));
        Assert.Equal(0, d.totalSpendGold);
        // Compared with a fresh QuestTarget, so the check holds whatever value consumeGold starts
        // from.
        Assert.Equal(new QuestTarget().consumeGold, d.dailyQuest.dailyQuestTarget.consumeGold);
        Assert.Equal(0, d.dailyQuest.dailyQuestTarget.consumeEnergy + d.dailyQuest.dailyQuestTarget.openChest
            + d.dailyQuest.dailyQuestTarget.consumeGem);
        Assert.Empty(events);
        Assert.Equal(savedBefore, Prefs.GetString("playerdata"));
    }

    /// <summary>
    /// Gains are cut at the cap: 25 + 10 gives 30, and 30 + 100 stays 30. Only spending counts as
    /// consumed, so 12 - 10 leaves 2 and counts 10.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 30, 0)]
    [InlineData(5, -5, 0, 5)]
    [InlineData(12, -10, 2, 10)]
    [InlineData(30, 100, 30, 0)]
    public void Energy_stays_within_0_and_30(int start, int change, int expected, int consumed)
    {
        d.energy = start;
        var events = CountEvents();

        // A gain that is cut off, even one that adds nothing, still counts as a success and raises
        // its event once.
        Assert.True(d.ChangeEnergy(change));

        Assert.Equal(expected, d.energy);
        Assert.Equal(consumed, d.dailyQuest.dailyQuestTarget.consumeEnergy);
        Assert.Equal(1, events[NGameEvent.ChangeEnergy]);
    }

    [Fact]
    public void Refilling_energy_fills_it_and_restarts_the_period()
    {
        d.energy = 12;
        NTime.Clock = () => TestNow.AddHours(2);

        d.ResetRegenEnergy();

        Assert.Equal(30, d.energy);
        // The stamp must be the time of the refill; keeping the old one would let the two hours
        // already passed count towards the next regeneration.
        Assert.Equal(NTime.ToStamp(TestNow.AddHours(2)), d.lastTimeRegenEnergy);
    }

    [Fact]
    public void Gems_count_spending_and_raise_their_event()
    {
        d.gem = 150;
        var events = CountEvents();

        d.ChangeGem(-100);
        d.ChangeMysticGem(7);
        d.ChangePlayerExp(1000);

        Assert.Equal(50, d.gem);
        Assert.Equal(100, d.dailyQuest.dailyQuestTarget.consumeGem);
        Assert.Equal(7, d.mysticGem);
        Assert.Equal(1000, d.exp);
        Assert.Equal(1, events[NGameEvent.ChangeGem]);
        Assert.Equal(1, events[NGameEvent.ChangeMysticGem]);
        Assert.Equal(1, events[NGameEvent.ChangeExp]);
    }

    [Theory]
    [InlineData(ItemType.Weapon)]
    [InlineData(ItemType.Cloth)]
    [InlineData(ItemType.Wing)]
    [InlineData(ItemType.Mask)]
    [InlineData(ItemType.Shield)]
    [InlineData(ItemType.Ring)]
    public void Scrolls_of_each_slot_change_save_and_notify(ItemType slot)
    {
        var events = CountEvents();

        Assert.True(d.ChangeScroll(4, slot));
        Assert.True(d.ChangeScroll(-3, slot));

        Assert.Equal(1, d.GetScrollQuantity(slot));
        // Adding up the six slots shows that the 4 - 3 = 1 scroll went to the requested slot and
        // that no other slot changed.
        Assert.Equal(1, new[] { ItemType.Weapon, ItemType.Cloth, ItemType.Wing, ItemType.Mask, ItemType.Shield, ItemType.Ring }
            .Sum(d.GetScrollQuantity));
        Assert.Equal(2, events[NGameEvent.ScrollChange]);
        Assert.Equal(PlayerDataStore.ToJson(d), Prefs.GetString("playerdata"));
    }

    [Fact]
    public void Scrolls_of_an_unknown_kind_change_nothing_but_still_save_and_notify()
    {
        var events = CountEvents();

        // No slot has the value 0, so there is no balance to change and the result is false, yet
        // listeners are still notified once.
        Assert.False(d.ChangeScroll(5, (ItemType)0));

        Assert.Equal(0, d.GetScrollQuantity((ItemType)0));
        Assert.Equal(1, events[NGameEvent.ScrollChange]);
        Assert.True(Prefs.HasKey("playerdata"));
    }

    [Fact]
    public void Spending_chest_keys_counts_chests_of_both_kinds()
    {
        // Gaining keys must not count as opening chests: with the 3 and 2 gained here included,
        // openChest would be 8 and not 3.
        d.ChangeKeyChestOne(3);
        d.ChangeKeyChestTwo(2);
        var events = CountEvents();

        d.ChangeKeyChestOne(-1);
        d.ChangeKeyChestTwo(-2);

        var t = d.dailyQuest.dailyQuestTarget;
        Assert.Equal((2, 0), (d.keyChestOne, d.keyChestTwo));
        // The total is the sum of the two kinds, 1 + 2 = 3, so each spend raises both the shared
        // counter and its own.
        Assert.Equal((3, 1, 2), (t.openChest, t.openChestOne, t.openChestTwo));
        Assert.Equal(2, events[NGameEvent.ChangeKeyChest]);
    }

    [Fact]
    public void Counters_also_feed_the_running_timed_event()
    {
        ProfileLinks.CurrentEvent = () => EventName.Summer2022;

        d.UpdateTarget(MissionType.KillEnemy, 12);
        d.UpdateTarget(MissionType.KillEnemy, 3);
        // A mission type without a counter is ignored without an exception, and both totals stay
        // at 12 + 3 = 15.
        d.UpdateTarget((MissionType)99, 5);

        Assert.Equal(15, d.dailyQuest.dailyQuestTarget.killEnemy);
        Assert.Equal(15, d.dicEvent[EventName.Summer2022].questTarget.killEnemy);
    }

    [Fact]
    public void A_watched_video_is_counted_logged_and_reported()
    {
        var logged = new List<string>();
        int reports = 0;
        // The delegates record their calls here, so the test sees the analytics name and the
        // leader board report without either service.
        ProfileLinks.LogAnalyticsEvent = logged.Add;
        ProfileLinks.UpdateLeaderBoardWatchAds = () => reports++;

        d.UpdateTarget(MissionType.WatchVideo, 1);

        Assert.Equal(1, d.statistic.totalAdsWatched);
        Assert.Equal(1, d.dailyQuest.dailyQuestTarget.watchVideo);
        Assert.Equal(new[] { "AdsRewardTotal" }, logged);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Talents_level_up_count_and_save()
    {
        d.AddTalent(TalentType.Health);
        d.AddTalent(TalentType.Health);
        d.AddTalent(TalentType.Crit);

        Assert.Equal(2, d.GetTalentLevel(TalentType.Health));
        // A talent that was never levelled reads as 0, so callers need not check whether it is in
        // the map.
        Assert.Equal(0, d.GetTalentLevel(TalentType.Razor));
        Assert.Equal(3, d.GetTotalTalentSkill());
        Assert.Equal(3, d.GetTotalUpgaradeTalent());
        Assert.Equal(3, d.dailyQuest.dailyQuestTarget.getTalent);
        Assert.Contains("\"listTalent\":{\"Health\":2,\"Crit\":1}", Prefs.GetString("playerdata"));
    }

    [Fact]
    public void Rounds_are_kept_per_chapter_and_the_best_one_stays()
    {
        var logged = new List<string>();
        ProfileLinks.LogAnalyticsEvent = logged.Add;
        d.UnlockChapter(2);
        // Sets a best round above the first one played, so round 5 can move the current round
        // while the best stays at 9, and round 12 then raises both.
        d.Chapters[2].maxRound = 9;

        d.CompleteRound(2, 5);
        Assert.Equal((5, 9), (d.GetCurrentLevelInChapter(2), d.GetMaxLevelCompleteInChapter(2)));
        d.CompleteRound(2, 12);
        Assert.Equal((12, 12), (d.GetCurrentLevelInChapter(2), d.GetMaxLevelCompleteInChapter(2)));

        // Chapter 7 is locked, so the call is ignored: it neither unlocks the chapter nor leaves a
        // round behind.
        d.CompleteRound(7, 3);
        Assert.False(d.CheckUnlockedChapter(7));
        Assert.Equal((0, 0), (d.GetCurrentLevelInChapter(7), d.GetMaxLevelCompleteInChapter(7)));

        d.CompleteRound(1, 4);
        // The whole log is compared, so the rounds played above in chapters 2 and 7 must not have
        // logged anything; only the one in chapter 1 does.
        Assert.Equal(new[] { "Stage1_Round_4" }, logged);
    }

    [Fact]
    public void Clearing_a_chapter_unlocks_the_next_and_answers_every_round()
    {
        d.CompleteChapter(30);
        // Lowers the best round below the 7 asked for next, so the answer can only come from
        // isSuccess: a cleared chapter counts all its rounds as done.
        d.Chapters[30].maxRound = 4;

        Assert.True(d.CheckUnlockedChapter(31));
        Assert.True(d.Chapters[30].isSuccess);
        Assert.True(d.CheckCompleteRound(30, 7));
        Assert.False(d.CheckCompleteRound(31, 1));
        Assert.True(d.CheckCompleteRound(31, 0));
        // Round 0 counts as done in chapter 31, which is unlocked but unplayed, but not in chapter
        // 40, which is locked.
        Assert.False(d.CheckCompleteRound(40, 0));
        Assert.Equal(1, d.dailyQuest.dailyQuestTarget.clearChapter);
    }

    /// <summary>
    /// The bar is total experience over the total needed for the next level, not the share gained
    /// within the level: 7000 of 9000 at level 6. It therefore starts level 1 at 0.5 and not at 0.
    /// Level stops at 150 and the bar at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(999, 0, 0.999f)]
    [InlineData(1000, 1, 0.5f)]
    [InlineData(7000, 6, 7000f / 9000f)]
    [InlineData(2325000, 150, 2325000f / 2356000f)]   // the bar of the last level is read against entry 150
    [InlineData(int.MaxValue, 150, 1f)]
    public void Level_and_bar_follow_total_experience(int exp, int level, float bar)
    {
        d.exp = exp;
        Assert.Equal(level, d.GetPlayerLevel());
        Assert.Equal(bar, d.GetAmountToNextLevel(), 4);
    }

    [Fact]
    public void The_daily_store_refresh_draws_new_sales_at_midnight_without_kind_and_saves()
    {
        var sale = new MItem { itemName = ItemName.Wing2, itemType = ItemType.Wing, itemRarity = Rarity.Good, itemLevel = 1 };
        ProfileLinks.GetTodaySaleItem = () => sale;
        ProfileLinks.GetTodaySaleScroll = () => ItemType.Shield;
        // All four flags start as bought, so the check below proves that the refresh clears every
        // one of them.
        d.isBuySaleItem = d.isBuySaleScroll = d.isBuyEpicKey = d.isBuyNormalKey = true;

        d.ResetDailyStore();

        Assert.Equal(new DateTime(2024, 3, 2).Ticks.ToString(), d.lastTimeResetDailyStore);
        // Both day stamps are midnight without kind, so they can be compared as text; a local
        // stamp of the same day would differ.
        Assert.Equal(d.lastDayLogin, d.lastTimeResetDailyStore);
        // The profile keeps the very object the delegate returned, not a copy.
        Assert.Same(sale, d.todaySaleIem);
        Assert.Equal(ItemType.Shield, d.todaySaleScroll);
        Assert.False(d.isBuySaleItem || d.isBuySaleScroll || d.isBuyEpicKey || d.isBuyNormalKey);
        Assert.Equal(PlayerDataStore.ToJson(d), Prefs.GetString("playerdata"));
    }

    [Fact]
    public void Free_chest_times_and_items_are_recorded()
    {
        d.ResetLastTimeFreeChestOne();
        d.ResetLastTimeFreeChestTwo();
        d.AddItem(new MItem { itemName = ItemName.Ring1, itemType = ItemType.Ring, itemLevel = 1 });

        Assert.Equal(NTime.ToStamp(TestNow), d.lastTimeFreeChestOne);
        Assert.Equal(NTime.ToStamp(TestNow), d.lastTimeFreeChestTwo);
        Assert.Equal(ItemName.Ring1, d.inventoryData.listItem.Single().itemName);
        Assert.Equal(1, d.GetDayLogin());
    }
}
