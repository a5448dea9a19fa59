using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>
/// The daily-mission, battle-pass and event tables, read once per run. A table that is missing or broken is
/// reported in the log once and stands empty, so its screen shows nothing to claim rather than failing.
/// </summary>
public static class QuestTables
{
    sealed class State
    {
        public DailyQuestTable daily;
        public BattlePassTable battlePass;
        public readonly Dictionary<EventName, EventContent> events = new();
        public readonly Dictionary<string, BattlePassTable> passesByName = new(StringComparer.Ordinal);
        public readonly Dictionary<string, EventContent> eventsByName = new(StringComparer.Ordinal);
        public int tablesGeneration = ContentLibrary.Generation;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;


    public static DailyQuestTable Daily { get { FollowContent(); return S.daily ??= OrEmpty(QuestContent.LoadDailyQuests()); } }
    public static BattlePassTable BattlePass { get { FollowContent(); return S.battlePass ??= OrEmpty(QuestContent.LoadBattlePass()); } }

    public static EventContent Event(EventName name)
    {
        FollowContent();
        if (!S.events.TryGetValue(name, out var content)) S.events[name] = content = OrEmpty(QuestContent.LoadEvent(name));
        return content;
    }

    /// <summary>A pass season's reward table by the name its calendar gives it ("Seasons/Pass1").</summary>
    public static BattlePassTable Pass(string table)
    {
        FollowContent();
        if (!S.passesByName.TryGetValue(table, out var content)) S.passesByName[table] = content = OrEmpty(QuestContent.LoadBattlePass(table));
        return content;
    }

    /// <summary>An event's tasks and exchanges by the name its calendar gives them ("Seasons/Event1").</summary>
    public static EventContent EventTable(string table)
    {
        FollowContent();
        if (!S.eventsByName.TryGetValue(table, out var content)) S.eventsByName[table] = content = OrEmpty(QuestContent.LoadEvent(table));
        return content;
    }

    /// <summary>Reads the tables again on next use (tests point the content folder elsewhere).</summary>
    public static void Reload()
    {
        S.daily = null;
        S.battlePass = null;
        S.events.Clear();
        S.passesByName.Clear();
        S.eventsByName.Clear();
    }

    /// <summary>Drops tables read from a content folder other than the one in use now.</summary>
    static void FollowContent()
    {
        if (S.tablesGeneration == ContentLibrary.Generation) return;
        Reload();
        S.tablesGeneration = ContentLibrary.Generation;
    }

    static T OrEmpty<T>(ContentLoadResult<T> loaded) where T : class, new()
    {
        if (loaded.IsOk) return loaded.value;
        Log.Error(loaded.error);
        return new T();
    }
}
