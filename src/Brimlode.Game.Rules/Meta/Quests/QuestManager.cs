using Brimlode.Engine.Core;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>
/// The main-quest table and the quests on show. Lives for the whole run. A claim pays, removes the quest, adds its
/// successor and saves, all at the press; the screens' icon bursts only show what was paid.
/// </summary>
public sealed class QuestManager : NSingleton<QuestManager>
{
    public readonly List<QuestData> listQuestData = new();
    readonly Dictionary<string, QuestData> dicQuestData = new(StringComparer.Ordinal);
    /// <summary>The table entries of the quests on show, in list order, skipping ids the table lacks.</summary>
    public readonly List<QuestData> listCurrentQuestData = new();

    public IReadOnlyDictionary<string, QuestData> DicQuestData => dicQuestData;

    /// <summary>The profile's own list, not a copy.</summary>
    public List<Quest> listCurrentQuest => Profile.listCurrentQuest;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        var loaded = QuestContent.LoadQuestData();
        if (!loaded.IsOk) Log.Error(loaded.error);
        Load(loaded.value ?? new List<QuestData>());
    }

    public override void Start() => RebuildCurrentQuestData();

    /// <summary>Takes a table in load order; of two entries with one id the first wins.</summary>
    public void Load(IEnumerable<QuestData> table)
    {
        listQuestData.Clear();
        dicQuestData.Clear();
        listQuestData.AddRange(table);
        foreach (var entry in listQuestData) dicQuestData.TryAdd(entry.questID, entry);
        RebuildCurrentQuestData();
    }

    public void RebuildCurrentQuestData()
    {
        listCurrentQuestData.Clear();
        foreach (var quest in listCurrentQuest)
            if (GetQuestData(quest.questID) is QuestData data) listCurrentQuestData.Add(data);
    }

    public QuestData GetQuestData(string id) => id != null && dicQuestData.TryGetValue(id, out var data) ? data : null;

    /// <summary>The quest's progress as its kind reads it; a kind outside the table reads the stored snapshot.</summary>
    public long GetProgress(string id)
    {
        var stored = listCurrentQuest.Find(q => q.questID == id);
        var data = GetQuestData(id);
        if (data == null) return stored?.questProgess ?? 0;
        return QuestProgress.Read(data.questType, Profile, stored?.questProgess ?? 0);
    }

    public bool IsComplete(Quest quest) => GetQuestData(quest.questID) is QuestData data && GetProgress(quest.questID) >= data.requiredAmount;

    /// <summary>True while a quest on show could be claimed.</summary>
    public bool CheckHasQuestComplete() => listCurrentQuest.Any(IsComplete);

    /// <summary>Adds a quest unless one with that id is already on show, then saves.</summary>
    public void UnlockNewQuest(string id, long progress)
    {
        if (listCurrentQuest.Any(q => q.questID == id)) return;
        listCurrentQuest.Add(new Quest(id, QuestStatus.Inprogress, (int)Math.Clamp(progress, int.MinValue, int.MaxValue)));
        RebuildCurrentQuestData();
        PlayerDataManager.Instance.SaveData();
    }

    public void RemoveQuest(Quest quest)
    {
        if (listCurrentQuest.Any(q => q.questID == quest.questID)) listCurrentQuest.Remove(quest);
    }

    /// <summary>
    /// Claims a complete quest on show: pays its gold or gems, removes it, shows its successor and saves, at once.
    /// Returns what was claimed, or null when the quest is not on show or not complete (a second press, say).
    /// </summary>
    public QuestData ReceiveQuestReward(Quest quest)
    {
        if (!listCurrentQuest.Contains(quest) || !IsComplete(quest)) return null;
        var data = GetQuestData(quest.questID);
        var p = Profile;
        // A negative amount in a hand-edited table would charge the player: it pays nothing instead.
        int amount = Math.Max(0, data.rewardAmount);
        if (data.rewardType == RewardType.Gold) p.ChangeGold(amount);
        else if (data.rewardType == RewardType.Gem) p.ChangeGem(amount);
        quest.questStatus = QuestStatus.Recevied;
        RemoveQuest(quest);
        RebuildCurrentQuestData();
        if (GetQuestData(data.nextQuestID) != null) UnlockNewQuest(data.nextQuestID, GetProgress(data.nextQuestID));
        PlayerDataManager.Instance.SaveData();
        return data;
    }
}
