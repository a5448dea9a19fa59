/*
 * Fills the caller's dictionary with JSON text keyed by content path plus ".json", taking each
 * table from its own builder class and doing no file writing itself. An entry already under the
 * same key is replaced.
 */
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.ContentGen;

/// <summary>Adds the quest, daily-mission, battle-pass and event tables, and the season calendar with its tables, to the generated files.</summary>
public static class QuestTables
{
    public const string Folder = "Quests";

    public static void AddTo(IDictionary<string, string> files)
    {
        var context = QuestJsonContext.Default;
        files[QuestContent.QuestDataPath + ".json"] = ContentGenerator.Json(QuestChains.All(), context.ListQuestData);
        files[QuestContent.DailyQuestsPath + ".json"] = ContentGenerator.Json(DailyMissions.Table(), context.DailyQuestTable);
        files[QuestContent.BattlePassPath + ".json"] = ContentGenerator.Json(BattlePassRewards.Table(), context.BattlePassTable);
        files[QuestContent.EventPath(EventName.Summer2022) + ".json"] = ContentGenerator.Json(SummerEvent.Content(), context.EventContent);
        files[SeasonPlan.CalendarPath + ".json"] = SeasonPlan.Calendar().ToJson();
        // Calendar entries name their tables through the same PassTable and EventTable, with
        // variants from VariantOf that run from 1 to TableVariants. The loop must cover that
        // range: the sixth season, five past FirstNumber, uses variant 5 % 4 + 1 = 2.
        for (int variant = 1; variant <= SeasonPlan.TableVariants; variant++)
        {
            files[QuestContent.TablePath(SeasonPlan.PassTable(variant)) + ".json"] = ContentGenerator.Json(SeasonTables.Pass(variant), context.BattlePassTable);
            files[QuestContent.TablePath(SeasonPlan.EventTable(variant)) + ".json"] = ContentGenerator.Json(SeasonTables.Event(variant), context.EventContent);
        }
    }
}
