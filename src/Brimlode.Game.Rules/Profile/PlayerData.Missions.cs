using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

public partial class PlayerData
{
    /// <summary>Feeds today's daily counters and, while a timed event runs, that event's counters.</summary>
    public void UpdateTarget(MissionType missionType, int amount)
    {
        dailyQuest.dailyQuestTarget.AddQuestTarget(missionType, amount);

        if (ProfileLinks.CurrentEvent() is EventName eventName) EventRecord(eventName).questTarget.AddQuestTarget(missionType, amount);

        if (missionType == MissionType.WatchVideo)
        {
            ProfileLinks.LogAnalyticsEvent("AdsRewardTotal");
            statistic.totalAdsWatched = SaturatingMath.Add(statistic.totalAdsWatched, 1);
            ProfileLinks.UpdateLeaderBoardWatchAds();
        }
    }

    /// <summary>One fusion to a higher rarity: the fuse missions and the lifetime count the fuse quests read.</summary>
    public void CountItemFused()
    {
        UpdateTarget(MissionType.FuseItem, 1);
        totalFuseItem = SaturatingMath.Add(totalFuseItem, 1);
    }

    /// <summary>One chest of either kind opened, however it was paid for: the lifetime count the chest quests read.
    /// The chest missions count the keys spent, in the key operations.</summary>
    public void CountChestOpened() => totalOpenChest = SaturatingMath.Add(totalOpenChest, 1);

    public void AddItem(MItem item) => inventoryData.listItem.Add(item);

    public int GetDayLogin() => loginDay;

    public void ResetLastTimeFreeChestOne() => lastTimeFreeChestOne = NTime.ToStamp(NTime.Now);

    public void ResetLastTimeFreeChestTwo() => lastTimeFreeChestTwo = NTime.ToStamp(NTime.Now);

    /// <summary>A new day in the daily store: new sale item and scroll, nothing bought yet. Saves by itself.</summary>
    public void ResetDailyStore()
    {
        lastTimeResetDailyStore = NTime.ToStamp(NTime.Today);
        todaySaleIem = ProfileLinks.GetTodaySaleItem();
        todaySaleScroll = ProfileLinks.GetTodaySaleScroll();
        isBuySaleItem = false;
        isBuySaleScroll = false;
        isBuyEpicKey = false;
        isBuyNormalKey = false;
        Save();
    }

    /// <summary>Runs at every start-up: counts a new calendar day once. Saves always.</summary>
    public void CheckLoginDay()
    {
        DateTime today = NTime.Today;
        // A clock set back before the last counted day counts nothing and moves nothing.
        if (NTime.IsNewDaySince(PlayerDataRepair.ReadStamp(lastDayLogin)))
        {
            loginDay = SaturatingMath.Add(loginDay, 1);
            lastDayLogin = NTime.ToStamp(today);
        }
        Save();
    }

    /// <summary>Writes the whole profile to the preference store.</summary>
    public void Save() => PlayerDataStore.Save(this);
}
