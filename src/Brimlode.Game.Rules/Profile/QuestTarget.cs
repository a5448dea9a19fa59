/*
 * Keeps running totals of what the player has done, one public int per mission type, raised
 * through one switch and read back through another. The two switches must list the same pairs: a
 * mission added only to the first would count up yet still read as 0. Nothing here compares a
 * total with a goal or sets it back to zero.
 */
namespace Brimlode.Game.Profile;

/// <summary>One counter per <see cref="MissionType"/>, in saved order.</summary>
public class QuestTarget
{
    public int consumeGold;
    public int consumeGem;
    public int clearChapter;
    public int killEnemy;
    public int startChapter;
    public int purchaseInDailyStore;
    public int upgradeItem;
    public int openChest;
    /// <summary>
    /// Separate from openChest: adding to this counter leaves that one unchanged, so an opening
    /// that should count for both needs two calls.
    /// </summary>
    public int openChestOne;
    public int openChestTwo;
    public int fuseItem;
    public int watchVideo;
    public int getTalent;
    public int consumeEnergy;

    /// <summary>Adds to the counter of that mission; any other value is ignored.</summary>
    public void AddQuestTarget(MissionType missionType, int amount)
    {
        // Each sum is worked out in long and clamped to the int range, so 2147483640 + 10 stays at
        // 2147483647 instead of turning negative. The amount's sign is not checked: a negative one
        // lowers the counter, even below zero.
        switch (missionType)
        {
            case MissionType.ConsumeGold: consumeGold = SaturatingMath.Add(consumeGold, amount); break;
            case MissionType.ConsumeGem: consumeGem = SaturatingMath.Add(consumeGem, amount); break;
            case MissionType.ClearChapter: clearChapter = SaturatingMath.Add(clearChapter, amount); break;
            case MissionType.KillEnemy: killEnemy = SaturatingMath.Add(killEnemy, amount); break;
            case MissionType.StartChapter: startChapter = SaturatingMath.Add(startChapter, amount); break;
            case MissionType.ConsumeEnergy: consumeEnergy = SaturatingMath.Add(consumeEnergy, amount); break;
            // The enum member is spelled without the first "r", unlike the field; the getter's
            // switch uses the same pair.
            case MissionType.PuchaseInDailyStore: purchaseInDailyStore = SaturatingMath.Add(purchaseInDailyStore, amount); break;
            case MissionType.UpgradeItem: upgradeItem = SaturatingMath.Add(upgradeItem, amount); break;
            case MissionType.FuseItem: fuseItem = SaturatingMath.Add(fuseItem, amount); break;
            case MissionType.OpenChest: openChest = SaturatingMath.Add(openChest, amount); break;
            case MissionType.OpenChestOne: openChestOne = SaturatingMath.Add(openChestOne, amount); break;
            case MissionType.OpenChestTwo: openChestTwo = SaturatingMath.Add(openChestTwo, amount); break;
            case MissionType.WatchVideo: watchVideo = SaturatingMath.Add(watchVideo, amount); break;
            case MissionType.GetTalent: getTalent = SaturatingMath.Add(getTalent, amount); break;
        }
    }

    /// <summary>The counter of that mission; 0 for any other value.</summary>
    public int GetQuestTarget(MissionType missionType) => missionType switch
    {
        MissionType.ConsumeGold => consumeGold,
        MissionType.ConsumeGem => consumeGem,
        MissionType.ClearChapter => clearChapter,
        MissionType.KillEnemy => killEnemy,
        MissionType.StartChapter => startChapter,
        MissionType.ConsumeEnergy => consumeEnergy,
        MissionType.PuchaseInDailyStore => purchaseInDailyStore,
        MissionType.UpgradeItem => upgradeItem,
        MissionType.FuseItem => fuseItem,
        MissionType.OpenChest => openChest,
        MissionType.OpenChestOne => openChestOne,
        MissionType.OpenChestTwo => openChestTwo,
        MissionType.WatchVideo => watchVideo,
        MissionType.GetTalent => getTalent,
        _ => 0,
    };
}
