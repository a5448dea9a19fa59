using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Profile;

/// <summary>
/// The whole saved progress of the player. Fields are saved in the order they are declared here, by these names,
/// so new fields go where the saved layout wants them, never in another file of this partial class.
/// </summary>
public partial class PlayerData
{
    public const int MaxEnergy = 30;
    public const string DefaultPlayerName = "Anonymous";

    public string playerName = DefaultPlayerName;
    public int atk = 100;
    public int hp = 500;
    public long gold;
    public int gem;
    public int mysticGem;
    public int energy = MaxEnergy;
    public int exp;
    public Dictionary<int, Chapter> Chapters;
    public int currentChapterSelected = 1;
    public InventoryData inventoryData;
    public int currentTalent;
    public int currentSpecialTalent;
    public int scrollWeapon;
    public int scrollCloth;
    public int scrollWing;
    public int scrollRing;
    public int scrollMask;
    public int scrollShield;
    public Dictionary<TalentType, int> listTalent;
    public int keyChestOne;
    public int keyChestTwo;
    public int chestTwoOpen;
    public int chestOneOpen;
    public int chestThreeOpen;
    public string lastTimeResetDailyStore;
    public MItem todaySaleIem;
    public bool isBuySaleItem;
    public ItemType todaySaleScroll;
    public bool isBuySaleScroll;
    public bool isBuyEpicKey;
    public bool isBuyNormalKey;
    public SortType currentItemSortType;
    public string lastTimeResetFreeGem;
    public string lastTimeResetFreeGold;
    public string lastTimeFreeChestOne;
    public string lastTimeFreeChestTwo;
    public List<Quest> listCurrentQuest;
    public int loginDay;
    public int totalPlayStage;
    public int totalOpenChest;
    public long totalSpendGold;
    public int totalUpgradeItem;
    public int totalFuseItem;
    public string firstTimeLogin = "";
    public string lastDayLogin = "";
    public bool soundOn = true;
    public bool musicOn = true;
    public List<int> listRewardChapterRecevied;
    public BattlePass battlePassSS1;
    public string lastTimeClaimOfflineReward;
    public List<int> listRewardStageExtraRecevied;
    public List<int> listRewardLevelExtraRecevied;
    public DailyQuest dailyQuest;
    public Dictionary<EventName, Event> dicEvent;
    public string lastTimeRegenEnergy = "";
    public bool showTut1;
    public bool showTut2;
    public bool showTut3;
    public UserStatistic statistic;
    // Added after the first release, at the end so older saves read unchanged: the calendar's pass seasons and
    // events, keyed by their number (season 1 stays in battlePassSS1 and the summer event in dicEvent).
    public Dictionary<int, BattlePass> dicSeasonPass;
    public Dictionary<int, Event> dicSeasonEvent;
}
