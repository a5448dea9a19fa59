/*
 * Fills the main quest list with pooled rows, one per current quest that has data. CreateQuest
 * returns the old rows to the pool, binds new ones, reorders them by progress and lays the list
 * out again. CheckHasQuestComplete looks only at those rows, so it knows nothing of quests added
 * since the last CreateQuest.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The main-quest list: one row per quest on show, complete ones first, then the most advanced.</summary>
public sealed class MainQuestUI : NSingleton<MainQuestUI>
{
    public ScrollList questContentUI;
    public readonly List<QuestUI> listQuestContent = new();

    public void CreateQuest()
    {
        var pool = NPoolController.Instance;
        foreach (var row in listQuestContent) pool.ReleasePooledObject(row.gameObject);
        listQuestContent.Clear();
        var manager = QuestManager.Instance;
        var content = questContentUI.content.transform;
        foreach (var quest in manager.listCurrentQuest.ToList())
        {
            if (manager.GetQuestData(quest.questID) == null) continue;
            var go = pool.GetPooledObject(QuestUI.Template, default);
            go.transform.SetParent(content, false);
            go.transform.localScale = System.Numerics.Vector2.One;
            var row = go.GetComponent<QuestUI>();
            row.owner = this;
            row.SetUp(quest);
            listQuestContent.Add(row);
        }
        // Complete first, then by how far along; the list stacks rows in child order.
        foreach (var row in listQuestContent.OrderByDescending(r => r.fillAmount).ToList())
        {
            // Detaching and attaching again puts the row last among the children, so doing it in
            // sorted order sorts them all: fills of 0.2, 1 and 0.6 end up as 1, 0.6, 0.2.
            row.transform.SetParent(null, false);
            row.transform.SetParent(content, false);
        }
        questContentUI.Relayout();
    }

    public bool CheckHasQuestComplete() => listQuestContent.Any(row => row.CheckIsComplete());
}
