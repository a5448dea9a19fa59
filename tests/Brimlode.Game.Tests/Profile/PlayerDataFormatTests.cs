/*
 * Pins the JSON form of the saved profile: its member names, their order, and how maps and time
 * stamps are written. The tests pass a stored fixture, a bare PlayerData or a new profile through
 * PlayerDataStore's Parse and ToJson and compare exact text or values. Existing saves depend on
 * this form, so a failure here means they would be read or rewritten differently. The time checks
 * rely on the clock standing at TestNow.
 */
using System.Text.Json;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

public class PlayerDataFormatTests : ProfileTestBase
{
    /// <summary>
    /// Spellings such as todaySaleIem and listRewardChapterRecevied are keys in existing saves, so
    /// correcting one would leave its stored value unread. New members go at the end, as
    /// dicSeasonPass and dicSeasonEvent do, to keep the older text an unchanged prefix.
    /// </summary>
    static readonly string[] SavedOrder =
    {
        "playerName", "atk", "hp", "gold", "gem", "mysticGem", "energy", "exp", "Chapters", "currentChapterSelected",
        "inventoryData", "currentTalent", "currentSpecialTalent", "scrollWeapon", "scrollCloth", "scrollWing",
        "scrollRing", "scrollMask", "scrollShield", "listTalent", "keyChestOne", "keyChestTwo", "chestTwoOpen",
        "chestOneOpen", "chestThreeOpen", "lastTimeResetDailyStore", "todaySaleIem", "isBuySaleItem",
        "todaySaleScroll", "isBuySaleScroll", "isBuyEpicKey", "isBuyNormalKey", "currentItemSortType",
        "lastTimeResetFreeGem", "lastTimeResetFreeGold", "lastTimeFreeChestOne", "lastTimeFreeChestTwo",
        "listCurrentQuest", "loginDay", "totalPlayStage", "totalOpenChest", "totalSpendGold", "totalUpgradeItem",
        "totalFuseItem", "firstTimeLogin", "lastDayLogin", "soundOn", "musicOn", "listRewardChapterRecevied",
        "battlePassSS1", "lastTimeClaimOfflineReward", "listRewardStageExtraRecevied",
        "listRewardLevelExtraRecevied", "dailyQuest", "dicEvent", "lastTimeRegenEnergy", "showTut1", "showTut2",
        "showTut3", "statistic", "dicSeasonPass", "dicSeasonEvent",
    };

    [Fact]
    public void Fixture_loads_into_its_values_and_saves_back_to_the_same_text()
    {
        string text = Fixture("profile_full.json");
        // Parse reports here whatever it could not read, and Repair returns what it had to change.
        // Both must come back empty, or the comparison of texts at the end could not hold.
        var lost = new List<string>();
        var d = PlayerDataStore.Parse(text, lost);

        Assert.Empty(lost);
        Assert.Empty(PlayerDataRepair.Repair(d));
        Assert.Equal("Hero", d.playerName);
        // Three billion exceeds the 32-bit limit of 2,147,483,647, so this fails if gold is ever
        // narrowed to int; totalSpendGold below does the same.
        Assert.Equal(3000000000L, d.gold);
        Assert.Equal(22, d.energy);
        Assert.Equal(9, d.Chapters[2].maxRound);
        Assert.True(d.Chapters[1].isSuccess);
        Assert.Equal(new[] { ItemName.Weapon1, ItemName.Ring3, ItemName.Mask5 }, d.inventoryData.listItem.Select(i => i.itemName));
        Assert.Equal(ItemType.Mask, d.inventoryData.listItem[2].itemType);
        Assert.Equal(Rarity.Legendary, d.inventoryData.listItem[2].itemRarity);
        Assert.Equal(2, d.listTalent[TalentType.Health]);
        Assert.Equal(1, d.listTalent[TalentType.Crit]);
        Assert.Equal(ItemName.Wing2, d.todaySaleIem.itemName);
        Assert.Equal(ItemType.Shield, d.todaySaleScroll);
        Assert.Equal(SortType.SortByRarity, d.currentItemSortType);
        Assert.Equal(QuestStatus.Completed, d.listCurrentQuest[0].questStatus);
        Assert.Equal(4200000000L, d.totalSpendGold);
        Assert.False(d.soundOn);
        Assert.Equal(1500, d.battlePassSS1.currentPoint);
        Assert.Equal(14, d.dailyQuest.dailyQuestTarget.consumeEnergy);
        Assert.Equal(2, d.dicEvent[EventName.Summer2022].dicRewardChange[7]);
        Assert.Equal(30, d.dicEvent[EventName.Summer2022].questTarget.killEnemy);
        Assert.Equal(9, d.statistic.totalAdsWatched);
        Assert.Equal(new DateTime(2024, 3, 1), NTime.GetTimeFromString(d.lastDayLogin));

        // Byte for byte as it was, with only the members added since at the end.
        Assert.Equal(text.TrimEnd()[..^1] + ",\"dicSeasonPass\":{},\"dicSeasonEvent\":{}}", PlayerDataStore.ToJson(d));
    }

    [Fact]
    public void Every_member_is_written_in_saved_order_also_when_null()
    {
        // A bare PlayerData leaves todaySaleIem null, and the member must still be written, as an
        // explicit null, instead of being left out.
        var d = new PlayerData();
        using var doc = JsonDocument.Parse(PlayerDataStore.ToJson(d));
        Assert.Equal(SavedOrder, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("todaySaleIem").ValueKind);
    }

    [Fact]
    public void Maps_are_keyed_by_decimal_numbers_and_member_names()
    {
        var d = NewProfile();
        // Unlocking adds a chapter entry with zero rounds and no clear, which is the text expected
        // for key 2 below.
        d.UnlockChapter(2);
        d.listTalent[TalentType.Health] = 2;
        d.listTalent[TalentType.Crit] = 1;
        d.dicEvent[EventName.Summer2022] = new Event();
        string json = PlayerDataStore.ToJson(d);

        Assert.Contains("\"Chapters\":{\"1\":{", json);
        Assert.Contains("\"2\":{\"currentRound\":0,\"maxRound\":0,\"isSuccess\":false}", json);
        Assert.Contains("\"listTalent\":{\"Health\":2,\"Crit\":1}", json);
        Assert.Contains("\"dicEvent\":{\"Summer2022\":{", json);
    }

    [Fact]
    public void Enumeration_keys_are_read_by_name_or_decimal_value()
    {
        // Both spellings are mixed in one map: 1001 is the number behind Health, while Razor is
        // given by name. In the event map, 1 stands for Summer2022.
        var d = PlayerDataStore.Parse("{\"listTalent\":{\"1001\":2,\"Razor\":1},\"dicEvent\":{\"1\":{\"rewardQty\":5}}}", new());
        Assert.Equal(2, d.listTalent[TalentType.Health]);
        Assert.Equal(1, d.listTalent[TalentType.Razor]);
        Assert.Equal(5, d.dicEvent[EventName.Summer2022].rewardQty);
    }

    [Fact]
    public void Time_stamps_of_now_are_local_and_of_today_have_no_kind()
    {
        var d = NewProfile();
        Assert.Equal(NTime.ToStamp(TestNow), d.firstTimeLogin);
        // DateTime's binary form marks local time in its top bits, which makes the number
        // negative. A date without a kind has no such mark and is stored as its plain ticks, as
        // the next check shows.
        Assert.True(long.Parse(d.firstTimeLogin) < 0);
        Assert.Equal(new DateTime(2024, 3, 2).Ticks.ToString(), d.lastDayLogin);
        Assert.Equal(d.lastDayLogin, d.dailyQuest.lastTimeResetDailyQuest);
        Assert.Equal("629992512000000000", d.lastTimeRegenEnergy);
    }
}
