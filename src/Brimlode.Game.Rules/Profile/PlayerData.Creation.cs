using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

public partial class PlayerData
{
    /// <summary>Main quests a new profile starts with; the ids match the authored quest table.</summary>
    public static readonly string[] StartQuestIds =
    {
        "login_0", "openChest_0", "playstage_0", "spendgold_0", "upgradeItem_0", "fuseItem_0", "getItem_0",
        "getItemGood_0", "getItemRare_0", "getItemEpic_0", "getItemMythic_0", "getItemLegendary_0", "clearStage_0",
        "obtainTalent0", "allWearingEquipEpic0", "allWearingEquipGood0", "allWearingEquipLegendary0",
        "allWearingEquipMythic0", "allWearingEquipRare0", "reachLevel_0",
    };

    /// <summary>Fills a freshly constructed profile. Saving is left to the caller.</summary>
    public void CreatePlayerData()
    {
        Chapters = new Dictionary<int, Chapter>();
        statistic = new UserStatistic();
        UnlockChapter(1);

        dicEvent = new Dictionary<EventName, Event>();
        dicSeasonPass = new Dictionary<int, BattlePass>();
        dicSeasonEvent = new Dictionary<int, Event>();
        listTalent = new Dictionary<TalentType, int>();
        listRewardStageExtraRecevied = new List<int>();
        listRewardLevelExtraRecevied = new List<int>();
        inventoryData = new InventoryData();

        // Long ago, so every daily offer, free chest and the energy period are due at once.
        string longAgo = NTime.ToStamp(NTime.LongAgo);
        lastTimeResetDailyStore = longAgo;
        lastTimeResetFreeGem = longAgo;
        lastTimeResetFreeGold = longAgo;
        lastTimeFreeChestOne = longAgo;
        lastTimeFreeChestTwo = longAgo;
        lastTimeRegenEnergy = longAgo;

        string now = NTime.ToStamp(NTime.Now);
        lastTimeClaimOfflineReward = now;
        firstTimeLogin = now;

        loginDay = 1;
        lastDayLogin = NTime.ToStamp(NTime.Today);
        // After the login day is set, so the login quest starts at 1.
        AddStartQuest();

        currentItemSortType = SortType.SortByLevel;
        listRewardChapterRecevied = new List<int>();
        battlePassSS1 = new BattlePass(BattlePassSeason.Season1);

        dailyQuest = new DailyQuest();
        dailyQuest.ResetDailyQuest();
        Log.Info("Create daily quest");
    }

    public void AddStartQuest()
    {
        listCurrentQuest = new List<Quest>(StartQuestIds.Length);
        foreach (string id in StartQuestIds)
            listCurrentQuest.Add(new Quest(id, QuestStatus.Inprogress, id == "login_0" ? loginDay : 0));
    }
}
