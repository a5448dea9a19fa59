/*
 * Builds four quest tables, turns each into JSON and stores the text in the caller's dictionary
 * under its content path plus ".json", so an entry already at that path is replaced.
 */
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.ContentGen;

/// <summary>Adds the quest, daily-mission, battle-pass and event tables to the generated files.</summary>
public static class QuestTables
{
    public const string Folder = "Quests";

    public static void AddTo(IDictionary<string, string> files)
    {
        // Each property taken from this context has to describe the type its table builder
        // returns.
        var context = QuestJsonContext.Default;
        files[QuestContent.QuestDataPath + ".json"] = ContentGenerator.Json(QuestChains.All(), context.ListQuestData);
        files[QuestContent.DailyQuestsPath + ".json"] = ContentGenerator.Json(DailyMissions.Table(), context.DailyQuestTable);
        files[QuestContent.BattlePassPath + ".json"] = ContentGenerator.Json(BattlePassRewards.Table(), context.BattlePassTable);
        files[QuestContent.EventPath(EventName.Summer2022) + ".json"] = ContentGenerator.Json(SummerEvent.Content(), context.EventContent);
    }
}
