/*
 * Builds the main quest popup around one scroll list, to which MainQuestUI is attached to fill it.
 * Opening goes through Show, which rebuilds the rows so they match the current quests.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The main quests' popup: the list, rebuilt each time it opens.</summary>
public sealed class PopupQuest : Popup
{
    public MainQuestUI mainQuestUI;

    public static PopupQuest Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupQuest>(parent, "PopupQuest", "Main Quests", 960, 1560);
        popup.popupName = PopupName.Quest;
        var list = UIBuilder.ScrollList(PopupFrame.Card(popup), "QuestList").Stretch(20, 160, 20, 30);
        list.spacing = 18f;
        list.padding = 10f;
        ScrollContent.Ensure(list);
        popup.mainQuestUI = list.AddComponent<MainQuestUI>();
        popup.mainQuestUI.questContentUI = list;
        return popup;
    }

    public void OpenQuest() => Show();

    public void HideQuest() => Close();

    public override void Show()
    {
        base.Show();
        mainQuestUI.CreateQuest();
        // Returns the list to the top, since the offset from the last opening could otherwise
        // carry over to the new rows.
        mainQuestUI.questContentUI.scrollOffset = 0;
    }
}
