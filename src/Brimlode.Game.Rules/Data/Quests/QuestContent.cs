/*
 * Pairs each quest-related table with its resource path, its JSON shape and a check of its
 * content, and hands all three to ChapterContent.Load. A check returns null for a usable table and
 * otherwise a short phrase naming the first problem found. The Check overload is chosen by table
 * type, so a table named by a season calendar passes the same rules as the fixed one of its kind.
 */
using Brimlode.Backend.Seasons;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Data.Quests;

/// <summary>Finds the quest, daily-mission, battle-pass and event tables by resource path and reads them.</summary>
public static class QuestContent
{
    public const string QuestDataPath = "Quests/QuestData", DailyQuestsPath = "Quests/DailyQuests", BattlePassPath = "Quests/BattlePass";

    public const string SeasonCalendarPath = "Quests/" + SeasonCalendar.TitleDataKey;

    /// <summary>
    /// The enum member's name is part of the path: Summer2022 reads "Quests/Summer2022", so
    /// renaming the member means renaming its content.
    /// </summary>
    public static string EventPath(EventName name) => "Quests/" + name;

    /// <summary>A table a season calendar names ("Seasons/Pass1"), under the quests folder.</summary>
    public static string TablePath(string table) => "Quests/" + table;

    public static ContentLoadResult<List<QuestData>> LoadQuestData()
        => ChapterContent.Load(QuestDataPath, QuestJsonContext.Default.ListQuestData, Check);

    public static ContentLoadResult<DailyQuestTable> LoadDailyQuests()
        => ChapterContent.Load(DailyQuestsPath, QuestJsonContext.Default.DailyQuestTable, Check);

    public static ContentLoadResult<BattlePassTable> LoadBattlePass()
        => ChapterContent.Load(BattlePassPath, QuestJsonContext.Default.BattlePassTable, Check);

    public static ContentLoadResult<EventContent> LoadEvent(EventName name)
        => ChapterContent.Load(EventPath(name), QuestJsonContext.Default.EventContent, Check);

    public static ContentLoadResult<BattlePassTable> LoadBattlePass(string table)
        => ChapterContent.Load(TablePath(table), QuestJsonContext.Default.BattlePassTable, Check);

    public static ContentLoadResult<EventContent> LoadEvent(string table)
        => ChapterContent.Load(TablePath(table), QuestJsonContext.Default.EventContent, Check);

    /// <summary>
    /// The calendar has its own JSON context and judges itself through Problem, unlike the tables
    /// checked below.
    /// </summary>
    public static ContentLoadResult<SeasonCalendar> LoadSeasonCalendar()
        => ChapterContent.Load(SeasonCalendarPath, SeasonJsonContext.Default.SeasonCalendar, c => c.Problem());

    /// <summary>
    /// An empty table passes, and neither repeated ids nor a nextQuestID that leads nowhere is
    /// reported; the latter simply ends the chain.
    /// </summary>
    static string Check(List<QuestData> table)
        => table.Any(q => q == null || string.IsNullOrEmpty(q.questID)) ? "a quest without an id" : null;

    // Short or missing rows are allowed: the daily screen shows what there is.
    static string Check(DailyQuestTable table)
    {
        if (table.listMissionRows == null) return "no mission rows";
        // A null row passes, but a null mission inside a row does not.
        if (table.listMissionRows.Any(row => row != null && row.Any(m => m == null || m.reward == null))) return "a mission without its reward";
        return table.reward1 == null || table.reward2 == null || table.reward3 == null ? "a milestone chest without its reward" : null;
    }

    static string Check(BattlePassTable table)
    {
        if (table.listLevel == null) return "no levels";
        // The null-conditional makes a missing level fail on its first half, so l.special is read
        // only on a level that exists.
        if (table.listLevel.Any(l => l?.normal == null || l.special == null)) return "a level without both rewards";
        // The text must match the full format, so "2022-06-01" without a time is refused.
        return QuestDates.TryRead(table.seasonEnd, out _) ? null : $"season end \"{table.seasonEnd}\" is not a date like {QuestDates.DefaultSeasonEnd}";
    }

    static string Check(EventContent content)
    {
        if (content.listEventData == null || content.listEventData.Any(t => t == null)) return "a missing task";
        // An empty list of exchanges or tasks passes; only a null list or a null entry is refused.
        if (content.listRewardEventData == null || content.listRewardEventData.Any(r => r?.reward == null)) return "an exchange without its reward";
        return QuestDates.TryRead(content.endDate, out _) ? null : $"end date \"{content.endDate}\" is not a date like {QuestDates.DefaultEventEnd}";
    }
}
