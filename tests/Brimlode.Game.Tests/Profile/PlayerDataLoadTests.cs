/*
 * Starts a PlayerDataManager over prepared preferences and checks the profile it arrives at, what
 * it writes back and what the player is told. A test first stores text under the playerdata key,
 * directly or through StoreOnDisk, may shift NTime.Clock, and only then calls StartManager, since
 * the loading happens there. Results range from an untouched load, through repair of single
 * members, to a new profile with the unreadable text kept aside. TakeLoadNotice hands its message
 * out once and then returns null.
 */
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

public class PlayerDataLoadTests : ProfileTestBase
{
    /// <summary>
    /// Nothing is stored beforehand, so the manager has to create the profile, save it during the
    /// start and give no notice, as this is not a loss.
    /// </summary>
    [Fact]
    public void First_start_creates_and_saves_a_new_profile()
    {
        var d = StartManager().playerData;

        Assert.Equal(30, d.energy);
        Assert.Equal(100, d.atk);
        Assert.Equal(500, d.hp);
        Assert.Equal("Anonymous", d.playerName);
        Assert.Equal(new[] { 1 }, d.Chapters.Keys);
        Assert.Equal(0, d.Chapters[1].maxRound);
        Assert.Empty(d.inventoryData.listItem);
        Assert.Equal(PlayerData.StartQuestIds, d.listCurrentQuest.Select(q => q.questID));
        Assert.Equal(1, d.listCurrentQuest[0].questProgess);
        Assert.All(d.listCurrentQuest.Skip(1), q => Assert.Equal(0, q.questProgess));
        Assert.Equal(SortType.SortByLevel, d.currentItemSortType);
        Assert.Equal(1, d.loginDay);
        Assert.Equal(PlayerDataStore.ToJson(d), Prefs.GetString("playerdata"));
        Assert.Null(PlayerDataManager.Instance.TakeLoadNotice());
    }

    /// <summary>
    /// Each row moves the clock away from TestNow, where the profile was made with login day 1.
    /// Five days later still gives 1 + 1 = 2, because the count goes up by one per start on a later
    /// day and not by the days in between.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]    // next calendar day
    [InlineData(0, 1, false)]   // same day
    [InlineData(-3, 1, false)]  // clock set back: no day counted, and the last day counted stays where it was
    [InlineData(5, 2, true)]    // days apart count once
    public void Login_day_counts_each_new_calendar_day_once(int daysLater, int expectedDays, bool moved)
    {
        Prefs.SetString("playerdata", PlayerDataStore.ToJson(NewProfile()));
        // Taken before the clock is moved, because NTime.Today follows the clock.
        string before = NTime.ToStamp(NTime.Today);
        NTime.Clock = () => TestNow.AddDays(daysLater);

        var d = StartManager().playerData;

        Assert.Equal(expectedDays, d.loginDay);
        // The day is stored without a kind, so the expected date is made Unspecified too; a local
        // one would give a different stamp for the same day.
        Assert.Equal(moved ? NTime.ToStamp(DateTime.SpecifyKind(TestNow.AddDays(daysLater).Date, DateTimeKind.Unspecified)) : before,
            d.lastDayLogin);
        Assert.Equal(PlayerDataStore.ToJson(d), Prefs.GetString("playerdata"));
    }

    [Fact]
    public void A_save_from_ahead_of_the_clock_loads_unchanged_and_the_player_is_told_once_how_far_behind_the_clock_is()
    {
        var stored = NewProfile();
        stored.lastTimeResetFreeGem = NTime.ToStamp(TestNow.AddHours(-1));
        StoreOnDisk(PlayerDataStore.ToJson(stored));
        // The profile was made at TestNow, so setting the clock ten days earlier puts its stamps
        // in the future. They must stay as stored, not be pulled back to the clock, and the gap is
        // what the notice reports.
        NTime.Clock = () => TestNow.AddDays(-10);

        var manager = StartManager();

        Assert.Equal(PlayerDataStore.ToJson(stored), PlayerDataStore.ToJson(manager.playerData));
        Assert.Equal("Your device's clock is 10 days behind your last save. Timed rewards wait until it catches up.", manager.TakeLoadNotice());
        Assert.Null(manager.TakeLoadNotice());
    }

    [Fact]
    public void Last_login_day_written_as_local_time_is_read_too()
    {
        var stored = NewProfile();
        // Yesterday's date is written in the local form, whose number differs from the plain ticks
        // normally used. It must still be read as the day before, which takes the login day from 1
        // to 2.
        stored.lastDayLogin = DateTime.SpecifyKind(TestNow.Date.AddDays(-1), DateTimeKind.Local).ToBinary().ToString();
        Prefs.SetString("playerdata", PlayerDataStore.ToJson(stored));

        Assert.Equal(2, StartManager().playerData.loginDay);
    }

    /// <summary>
    /// Each row pairs a member to delete with a test of the default that must replace it. The
    /// fixture's own values differ where it matters: its energy is 22, so finding 30 shows that the
    /// default was filled in.
    /// </summary>
    public static TheoryData<string, Func<PlayerData, bool>> MissingMembers => new()
    {
        { "listTalent", d => d.listTalent.Count == 0 },
        { "Chapters", d => d.CheckUnlockedChapter(1) && d.Chapters.Count == 1 },
        { "inventoryData", d => d.inventoryData.listItem.Count == 0 },
        { "listCurrentQuest", d => d.listCurrentQuest.Count == 20 && d.listCurrentQuest[0].questProgess == 3 },
        { "listRewardChapterRecevied", d => d.listRewardChapterRecevied.Count == 0 },
        { "battlePassSS1", d => d.battlePassSS1.season == BattlePassSeason.Season1 && d.battlePassSS1.listRewardRecevied != null },
        { "listRewardStageExtraRecevied", d => d.listRewardStageExtraRecevied.Count == 0 },
        { "listRewardLevelExtraRecevied", d => d.listRewardLevelExtraRecevied.Count == 0 },
        { "dailyQuest", d => d.dailyQuest.dailyQuestTarget != null && d.dailyQuest.lastTimeResetDailyQuest == NTime.ToStamp(NTime.Today) },
        { "dicEvent", d => d.dicEvent.Count == 0 },
        { "statistic", d => d.statistic.totalAdsWatched == 0 },
        { "energy", d => d.energy == 30 },
        { "playerName", d => d.playerName == "Anonymous" },
        { "lastTimeRegenEnergy", d => d.lastTimeRegenEnergy == "629992512000000000" },
    };

    [Theory]
    [MemberData(nameof(MissingMembers))]
    public void A_missing_member_is_repaired(string member, Func<PlayerData, bool> repaired)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(Fixture("profile_full.json"))!.AsObject();
        // Only this member is removed; the rest of the fixture stays, so the repair has to work
        // beside real data.
        json.Remove(member);
        Prefs.SetString("playerdata", json.ToJsonString());

        var manager = StartManager();

        Assert.True(repaired(manager.playerData));
        // An absent member is filled in silently; it does not count as damage the player should
        // hear about.
        Assert.Null(manager.TakeLoadNotice());
        // The first mission update works whatever was missing.
        manager.playerData.UpdateTarget(MissionType.WatchVideo, 1);
    }

    /// <summary>
    /// Each row spoils one value of a sound fixture, and all the checks below run for each row. In
    /// the item row, type 9 does not fit item 4003, and the type is set back to Ring.
    /// </summary>
    [Theory]
    [InlineData("\"gold\":3000000000", "\"gold\":-5")]
    [InlineData("\"energy\":22", "\"energy\":99")]
    [InlineData("\"loginDay\":3", "\"loginDay\":-1")]
    [InlineData("\"itemLevel\":7", "\"itemLevel\":0")]
    [InlineData("\"itemName\":4003,\"itemType\":6", "\"itemName\":4003,\"itemType\":9")]
    [InlineData("\"firstTimeLogin\":\"-8584923196854775808\"", "\"firstTimeLogin\":\"yesterday\"")]
    public void Out_of_range_values_are_brought_back_and_the_original_is_kept(string from, string to)
    {
        string original = Fixture("profile_full.json").Replace(from, to);
        StoreOnDisk(original);

        var manager = StartManager();
        var d = manager.playerData;

        // The wording is singular because one value was changed. Only the start is compared, as
        // the name of the kept copy goes on after the dash.
        Assert.StartsWith("One saved value was out of range and has been set right. The damaged copy was kept as prefs.json.damaged-",
            manager.TakeLoadNotice());
        Assert.InRange(d.gold, 0, long.MaxValue);
        Assert.InRange(d.energy, 0, 30);
        Assert.True(d.loginDay >= 1);
        Assert.All(d.inventoryData.listItem, i => Assert.True(i.itemLevel >= 1));
        Assert.Equal(ItemType.Ring, d.inventoryData.listItem[1].itemType);
        Assert.True(PlayerDataRepair.IsReadableStamp(d.firstTimeLogin));
        // The copy kept aside must hold the text as it was stored, with the bad value still in it,
        // and not the repaired profile.
        Assert.Equal(original, KeptAsideProfile());
    }

    [Fact]
    public void An_unknown_item_or_talent_drops_only_that_entry_and_the_player_is_told()
    {
        // Item 4003 is the fixture's ring, and 4999 names no known item; Unheard likewise matches
        // no talent. Just those two entries go, so the weapon, the mask and the Health talent
        // remain.
        string original = Fixture("profile_full.json")
            .Replace("\"itemName\":4003", "\"itemName\":4999")
            .Replace("\"Crit\":1", "\"Unheard\":1");
        StoreOnDisk(original);

        var manager = StartManager();
        var d = manager.playerData;

        Assert.Equal(new[] { ItemName.Weapon1, ItemName.Mask5 }, d.inventoryData.listItem.Select(i => i.itemName));
        Assert.Equal(new[] { TalentType.Health }, d.listTalent.Keys);
        Assert.Equal(3000000000L, d.gold);
        Assert.StartsWith(SaveMessages.PartlyRead, manager.TakeLoadNotice());
        Assert.Null(manager.TakeLoadNotice());
        Assert.Equal(original, KeptAsideProfile());
    }

    [Fact]
    public void A_member_of_the_wrong_shape_costs_only_that_member()
    {
        // The gem count becomes a text that is no number. It falls back to 0, while the gold and
        // the three items beside it survive.
        Prefs.SetString("playerdata", Fixture("profile_full.json").Replace("\"gem\":250", "\"gem\":\"lots\""));

        var manager = StartManager();

        Assert.Equal(0, manager.playerData.gem);
        Assert.Equal(3000000000L, manager.playerData.gold);
        Assert.Equal(3, manager.playerData.inventoryData.listItem.Count);
        // The notice must match in full here, without a sentence about a kept copy: this text was
        // put into the preferences directly and not through StoreOnDisk.
        Assert.Equal(SaveMessages.PartlyRead, manager.TakeLoadNotice());
    }

    /// <summary>
    /// The rows cover empty text, text that is not JSON, an object cut off midway, and valid JSON
    /// that is not an object. An empty text counts as damage and not as a first start, so it too is
    /// kept aside and reported.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"playerName\":\"Hero\",\"gold\":12")]
    [InlineData("[1,2,3]")]
    [InlineData("\"playerdata\"")]
    public void An_unreadable_profile_is_kept_aside_and_a_new_one_started_with_a_notice(string stored)
    {
        StoreOnDisk(stored);

        var manager = StartManager();

        Assert.Equal(stored, KeptAsideProfile());
        Assert.Equal(1, manager.playerData.loginDay);
        Assert.True(manager.playerData.CheckUnlockedChapter(1));
        // The new profile is saved during the start, replacing the unreadable text under the key,
        // so the next start finds a sound one.
        Assert.Equal(PlayerDataStore.ToJson(manager.playerData), Prefs.GetString("playerdata"));
        Assert.StartsWith(SaveMessages.NewGame + " The damaged copy was kept as prefs.json.damaged-", manager.TakeLoadNotice());
        Assert.Null(manager.TakeLoadNotice());
    }

    [Fact]
    public void The_manager_survives_scene_changes_and_a_second_one_removes_itself()
    {
        var first = StartManager();
        var second = StartManager();

        Assert.Same(first, PlayerDataManager.Instance);
        // The manager that came first keeps the singleton, and the later one must be gone: the
        // check holds once either the component or its game object is no longer alive.
        Assert.False(second.IsAlive && second.gameObject.IsAlive);
    }
}
