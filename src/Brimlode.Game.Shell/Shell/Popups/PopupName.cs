namespace Brimlode.Game.Shell.Popups;

/// <summary>The popups the home screen's registry knows, by the names callers open them with.</summary>
public enum PopupName
{
    ItemInfor = 0,
    RecycleItem = 1,
    Fuse = 2,
    ConfirmBuy = 3,
    SelectChapter = 4,
    Quest = 5,
    BattlePass = 6,
    OfflineEarning = 7,
    ExtraStageReward = 8,
    ExtraLevelReward = 9,
    PopupEvent = 10,
    PurchaseEnergy = 11,
    EpicChestInfor = 12,
    GoodChestInfor = 13,
    MaxStage = 15,
    ChangeName = 16,
    RateStar = 17,
    Recovery = 18,
    NotEnoughGold = 19,
    NotEnoughGem = 20,
    ConfirmSelectChapter = 21,
    ConfirmVideo = 22,
    Setting = 23,
}
