/*
 * Turns a quest or mission kind and its required amount into the English text of its row. Both
 * overloads work the same way: a switch picks a pair of templates, one worded for a single unit
 * and one for several, and Counted.Pick gets the pair together with the amount. Nothing is stored
 * and no progress is read, so a title depends on the kind and the amount alone.
 */
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>The row titles of main quests and of daily and event missions; a kind the game does not know has none.</summary>
public static class QuestTitles
{
    /// <summary>
    /// The amount should be the one QuestManager.IsComplete compares progress with, or the row
    /// would promise a different goal from the one that is checked.
    /// </summary>
    public static string Of(QuestType type, int requiredAmount)
    {
        // Both forms are the same where the wording does not change with the number. For
        // ClearStage the amount names a chapter: 3 gives "Clear Chapter 3", and QuestProgress
        // counts that as reached once the profile lists four chapters. The AllWearing titles have
        // no {0}, so their amount never shows, though completion still compares it with the number
        // of items worn.
        var (one, many) = type switch
        {
            QuestType.PlayStage => ("Play 1 chapter battle", "Play {0} chapter battles"),
            QuestType.OpenChest => ("Open 1 chest", "Open {0} chests"),
            QuestType.SpendGold => ("Spend {0} gold", "Spend {0} gold"),
            QuestType.UpgradeItem => ("Upgrade an item 1 time", "Upgrade items {0} times"),
            QuestType.FuseItem => ("Fuse items 1 time", "Fuse items {0} times"),
            QuestType.GetItem => ("Own 1 item", "Own {0} items"),
            QuestType.GetGoodItem => ("Own 1 Good item", "Own {0} Good items"),
            QuestType.GetRareItem => ("Own 1 Rare item", "Own {0} Rare items"),
            QuestType.GetEpicItem => ("Own 1 Epic item", "Own {0} Epic items"),
            QuestType.GetMythicItem => ("Own 1 Mythic item", "Own {0} Mythic items"),
            QuestType.GetLegendaryItem => ("Own 1 Legendary item", "Own {0} Legendary items"),
            QuestType.Login => ("Log in on 1 day", "Log in on {0} days"),
            QuestType.ClearStage => ("Clear Chapter {0}", "Clear Chapter {0}"),
            QuestType.ObtainTalent => ("Get 1 talent", "Get {0} talents"),
            QuestType.AllWearingEquipGood => ("Wear Good or better in every slot", "Wear Good or better in every slot"),
            QuestType.AllWearingEquipRare => ("Wear Rare or better in every slot", "Wear Rare or better in every slot"),
            QuestType.AllWearingEquipEpic => ("Wear Epic or better in every slot", "Wear Epic or better in every slot"),
            QuestType.AllWearingEquipMythic => ("Wear Mythic or better in every slot", "Wear Mythic or better in every slot"),
            QuestType.AllWearingEquipLegendary => ("Wear Legendary or better in every slot", "Wear Legendary or better in every slot"),
            QuestType.ReachLevel => ("Reach level {0}", "Reach level {0}"),
            _ => ("", ""),
        };
        // An unknown kind arrives here as two empty strings; without the default arm the switch
        // would throw instead.
        return Counted.Pick(requiredAmount, one, many);
    }

    public static string Of(MissionType type, int requiredAmount)
    {
        // OpenChest, OpenChestOne and OpenChestTwo are separate kinds, so each needs its own
        // wording.
        var (one, many) = type switch
        {
            MissionType.ConsumeGold => ("Spend {0} gold", "Spend {0} gold"),
            MissionType.ConsumeGem => ("Spend 1 gem", "Spend {0} gems"),
            MissionType.ClearChapter => ("Clear 1 chapter", "Clear {0} chapters"),
            MissionType.KillEnemy => ("Defeat 1 monster", "Defeat {0} monsters"),
            MissionType.StartChapter => ("Play 1 chapter battle", "Play {0} chapter battles"),
            MissionType.ConsumeEnergy => ("Spend {0} energy", "Spend {0} energy"),
            MissionType.PuchaseInDailyStore => ("Buy 1 offer in the Daily Store", "Buy {0} offers in the Daily Store"),
            MissionType.UpgradeItem => ("Upgrade an item 1 time", "Upgrade items {0} times"),
            MissionType.FuseItem => ("Fuse items 1 time", "Fuse items {0} times"),
            MissionType.OpenChest => ("Open 1 chest", "Open {0} chests"),
            MissionType.OpenChestOne => ("Open 1 Good Chest", "Open {0} Good Chests"),
            MissionType.OpenChestTwo => ("Open 1 Epic Chest", "Open {0} Epic Chests"),
            MissionType.WatchVideo => ("Watch 1 video", "Watch {0} videos"),
            MissionType.GetTalent => ("Get 1 talent", "Get {0} talents"),
            _ => ("", ""),
        };
        return Counted.Pick(requiredAmount, one, many);
    }
}
