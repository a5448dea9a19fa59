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
    static DailyQuestTable daily;
    static BattlePassTable battlePass;
    static readonly Dictionary<EventName, EventContent> events = new();

    static int tablesGeneration = ContentLibrary.Generation;

    public static DailyQuestTable Daily { get { FollowContent(); return daily ??= OrEmpty(QuestContent.LoadDailyQuests()); } }
    public static BattlePassTable BattlePass { get { FollowContent(); return battlePass ??= OrEmpty(QuestContent.LoadBattlePass()); } }

    public static EventContent Event(EventName name)
    {
        FollowContent();
        if (!events.TryGetValue(name, out var content)) events[name] = content = OrEmpty(QuestContent.LoadEvent(name));
        return content;
    }

    /// <summary>Reads the tables again on next use (tests point the content folder elsewhere).</summary>
    public static void Reload()
    {
        daily = null;
        battlePass = null;
        events.Clear();
    }

    /// <summary>Drops tables read from a content folder other than the one in use now.</summary>
    static void FollowContent()
    {
        if (tablesGeneration == ContentLibrary.Generation) return;
        Reload();
        tablesGeneration = ContentLibrary.Generation;
    }

    static T OrEmpty<T>(ContentLoadResult<T> loaded) where T : class, new()
    {
        if (loaded.IsOk) return loaded.value;
        Log.Error(loaded.error);
        return new T();
    }
}
