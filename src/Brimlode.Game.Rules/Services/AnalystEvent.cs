namespace Brimlode.Game.Services;

/// <summary>The fixed analytics events; each is sent under its member's name, exactly as spelled.</summary>
public enum AnalystEvent
{
    PlayStage = 0,
    AdsRewardTotal = 1,
    AdsRewardFreeGem = 2,
    AdsRewardFreeChestOne = 3,
    AdsRewardFreeChestTwo = 4,
    AdsRewardFreeGold = 5,
    AdsRewardRevive = 6,
    AdsRewardBooster = 7,
    AdsRewardEnergy = 8,
    AdsRewardOffine = 9,
    AdsRewardResetSkill = 10,
}
