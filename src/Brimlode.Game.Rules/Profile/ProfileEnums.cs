/*
 * Names the talents, missions, sort orders, quest states and seasons the profile works with.
 * Enumeration fields are saved as numbers, so changing a member's value changes what existing
 * saves mean.
 */
namespace Brimlode.Game.Profile;

/// <summary>Talents, in four groups of four by thousands.</summary>
public enum TalentType
{
    /// <summary>
    /// PlayerDataManager adds 50 hit points per Health level and 10 attack per Power level.
    /// </summary>
    Health = 1001, Power = 1002, Recovery = 1003, Bandage = 1004,
    GuarianKnight = 2001, GuarianPrincess = 2002, GuarianKing = 2003, Lucky = 2004,
    Crit = 3001, Challenger = 3002, Strong = 3003, Agility = 3004,
    SuperCrit = 4001, ForeseeDanger = 4002, Razor = 4003, EquipmentMaster = 4004,
}

/// <summary>What a daily-quest or event counter counts.</summary>
public enum MissionType
{
    ConsumeGold = 1,
    ConsumeGem = 2,
    ClearChapter = 3,
    KillEnemy = 4,
    StartChapter = 5,
    ConsumeEnergy = 6,
    PuchaseInDailyStore = 7,
    UpgradeItem = 8,
    FuseItem = 9,
    OpenChest = 10,
    OpenChestOne = 11,
    OpenChestTwo = 12,
    WatchVideo = 13,
    GetTalent = 14,
}

/// <summary>Sort order of the inventory screen.</summary>
public enum SortType
{
    SortByName = 0,
    SortByRarity = 1,
    SortByLevel = 2,
}

public enum QuestStatus
{
    /// <summary>
    /// Starts at 1, so a status of 0 is undefined and PlayerDataRepair resets it to Inprogress.
    /// </summary>
    Inprogress = 1,
    Completed = 2,
    Recevied = 3,
}

public enum BattlePassSeason
{
    Season1 = 0,
    Season2 = 1,
    Season3 = 2,
}

public enum EventName
{
    Summer2022 = 1,
}
