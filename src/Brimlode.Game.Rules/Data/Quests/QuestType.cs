namespace Brimlode.Game.Data.Quests;

/// <summary>What a main quest counts; values as authored in the quest table.</summary>
public enum QuestType
{
    PlayStage = 1001,
    OpenChest = 1002,
    SpendGold = 1003,
    UpgradeItem = 1004,
    FuseItem = 1005,
    GetItem = 1006,
    GetGoodItem = 1007,
    GetRareItem = 1008,
    GetEpicItem = 1009,
    GetMythicItem = 1010,
    GetLegendaryItem = 1011,
    Login = 1012,
    ClearStage = 1013,
    ObtainTalent = 1014,
    AllWearingEquipGood = 1015,
    AllWearingEquipRare = 1016,
    AllWearingEquipEpic = 1017,
    AllWearingEquipMythic = 1018,
    AllWearingEquipLegendary = 1019,
    ReachLevel = 1020,
}
