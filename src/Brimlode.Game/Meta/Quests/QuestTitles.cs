/*
 * Builds a row title in two steps: a switch on the kind picks a template, and Format puts the
 * required amount in place of {0}. The overloads of Of share Format but keep separate wordings, so
 * the enum type passed decides which is used, even for kinds named alike in both, such as
 * FuseItem.
 */
using System.Globalization;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>The row titles of main quests and of daily and event missions; a kind the game does not know has none.</summary>
public static class QuestTitles
{
    /// <summary>
    /// The AllWearing templates have no {0}; string.Format ignores the spare argument, so their
    /// amount never shows. For ClearStage the amount reads as a chapter number: 3 gives "Clear
    /// Chapter 3", which QuestProgress counts as reached with four chapters in the profile.
    /// </summary>
    public static string Of(QuestType type, int requiredAmount) => Format(type switch
    {
        QuestType.PlayStage => "Start stage battle {0} times",
        QuestType.OpenChest => "Open Chest {0} times",
        QuestType.SpendGold => "Spend {0} golds",
        QuestType.UpgradeItem => "Upgrade item {0} times",
        QuestType.FuseItem => "Fuse item {0} times",
        QuestType.GetItem => "Reach {0} equip item",
        QuestType.GetGoodItem => "Reach {0} good items",
        QuestType.GetRareItem => "Reach {0} rare items",
        QuestType.GetEpicItem => "Reach {0} epic items",
        QuestType.GetMythicItem => "Reach {0} mythic items",
        QuestType.GetLegendaryItem => "Reach {0} legendary items",
        QuestType.Login => "Login {0} days",
        QuestType.ClearStage => "Clear Chapter {0}",
        QuestType.ObtainTalent => "Obtain {0} talents",
        QuestType.AllWearingEquipGood => "All wearning items are good",
        QuestType.AllWearingEquipRare => "All wearning items are rare",
        QuestType.AllWearingEquipEpic => "All wearning items are epic",
        QuestType.AllWearingEquipMythic => "All wearning items are mythic",
        QuestType.AllWearingEquipLegendary => "All wearning items are legendary",
        QuestType.ReachLevel => "Reach level {0}",
        _ => "",
    }, requiredAmount);

    /// <summary>
    /// Here the ClearChapter amount reads as a count, not a chapter number. Spaces inside and at
    /// the end of a template reach the returned title unchanged.
    /// </summary>
    public static string Of(MissionType type, int requiredAmount) => Format(type switch
    {
        MissionType.ConsumeGold => "Consume {0} gold",
        MissionType.ConsumeGem => "Consume {0} gem",
        MissionType.ClearChapter => "Complete {0} chapter",
        MissionType.KillEnemy => "Kill {0} monsters",
        MissionType.StartChapter => "Start chapter battle {0} times ",
        MissionType.ConsumeEnergy => "Consume  {0} energy ",
        MissionType.PuchaseInDailyStore => "Purchase {0} in daily store",
        MissionType.UpgradeItem => "Upgrade Item {0} times",
        MissionType.FuseItem => "Fuse Item {0} times",
        MissionType.OpenChest => "Open Chest {0} times",
        MissionType.OpenChestOne => "Open Normal Chest {0} times",
        MissionType.OpenChestTwo => "Open Epic Chest {0} times",
        MissionType.WatchVideo => "Watch Video {0} times",
        MissionType.GetTalent => "Get {0} talent",
        _ => "",
    }, requiredAmount);

    /// <summary>
    /// The plain {0} adds no group separators, so 10000 stays "10000". A literal brace in a
    /// template must be doubled, or string.Format throws.
    /// </summary>
    static string Format(string format, int amount) => string.Format(CultureInfo.InvariantCulture, format, amount);
}
