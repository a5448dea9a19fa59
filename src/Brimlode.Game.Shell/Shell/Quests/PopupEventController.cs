/*
 * Builds the timed event's popup and answers whether its badge should show. Build makes the frame,
 * hands the shown season's name, table and end date to a GameEventController, then adds the
 * header, two tabs and one empty row for each task and exchange. The rows get their data later,
 * when that controller is enabled. The event comes from the shown argument, so the popup stays
 * with the one it was built for.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The timed event's popup: tasks that pay shells, and the shells' exchange.</summary>
public sealed class PopupEventController : Popup
{
    public const float Width = 960f, Height = 1700f;
    public const string TasksTab = "Tasks", ExchangeTab = "Exchange";

    public GameEventController gameEventController;

    /// <summary>The popup of the event on show when the home screen is built (see <see cref="LiveSeasons.Event"/>).</summary>
    public static PopupEventController Build(Component parent, ShownSeason shown)
    {
        var popup = PopupFrame.Build<PopupEventController>(parent, "PopupEvent", shown.title, Width, Height);
        popup.popupName = PopupName.PopupEvent;
        var card = PopupFrame.Card(popup);
        var content = UIBuilder.Empty(card, "EventContent");
        var controller = popup.gameEventController = content.AddComponent<GameEventController>();
        var eventName = controller.eventName = shown.EventName;
        controller.shown = shown;
        // Must be set before the rows are built, because listEventData and listRewardEventData
        // read through content.
        controller.content = QuestTables.EventTable(shown.table);
        controller.endDate = shown.end;

        controller.endDateTxt = PopupFrame.Text(popup, "", 140, 36f, 60);
        controller.endDateTxt.color = UIStyle.TextWarning;
        var held = UIBuilder.Panel(content, "Held").Anchor(Anchors.Top).Pos(0, 210).Size(300, 90);
        held.color = UIStyle.FieldFill;
        held.cornerRadius = 45;
        UIBuilder.Image(held, "Icon", QuestLooks.SummerShell).Anchor(Anchors.Left).Pos(-10, 0).Size(96, 96).raycastTarget = false;
        controller.rewardQtyTxt = UIBuilder.Label(held, "", 42f, "Shells").Stretch(90, 0, 20, 0);
        controller.rewardQtyTxt.bold = true;

        string[] tabs = { TasksTab, ExchangeTab };
        for (int id = 0; id < tabs.Length; id++) Tab(content, controller, id, tabs[id]);
        // Tasks come before the exchange, as tabs 0 and 1 do, because ClickTab pairs buttons and
        // lists by index.
        var tasks = List(content, controller, TasksTab);
        // The entries are only counted here; GameEventController.SetUp hands each row its data.
        foreach (var _ in controller.listEventData) controller.listTask.Add(EventTaskUI.Build(tasks, eventName, GameEventController.ShellIcon));
        var exchange = List(content, controller, ExchangeTab);
        foreach (var _ in controller.listRewardEventData) controller.listReward.Add(RewardEventUI.Build(exchange, eventName));
        // Selects the tasks and deactivates the exchange list, so the two don't overlap in the
        // same area.
        controller.ClickTab(0);
        return popup;
    }

    static void Tab(UIRect content, GameEventController controller, int id, string caption)
    {
        // The tabs sit at x -210 and 210; at 400 wide that leaves 20 between them. The lambda
        // captures the parameter id, which belongs to this call alone, so each button keeps its
        // own tab.
        var button = UIBuilder.Button(content, caption, () => controller.ClickTab(id), ButtonStyle.Secondary)
            .Anchor(Anchors.Top).Pos((id - 0.5f) * 420, 330).Size(400, 110);
        var tab = button.AddComponent<BTNTab>();
        tab.tabID = id;
        tab.button = button;
        var highlight = UIBuilder.Image(button, "Active", null, UIStyle.TextWarning).Anchor(Anchors.Bottom).Pos(0, -6).Size(300, 10);
        highlight.cornerRadius = 5;
        highlight.raycastTarget = false;
        tab.active = highlight.gameObject;
        controller.listBtnTab.Add(tab);
    }

    /// <summary>
    /// Registers the whole scroll list for ClickTab to switch, but returns its content rectangle,
    /// since the rows belong inside the scrolled part.
    /// </summary>
    static UIRect List(UIRect content, GameEventController controller, string name)
    {
        var list = UIBuilder.ScrollList(content, name + "List").Stretch(30, 470, 30, 30);
        list.spacing = 14f;
        controller.listTabContent.Add(list.gameObject);
        return ScrollContent.Ensure(list);
    }

    public void ShowPopup() => Show();

    public void ClosePopup() => Close();

    /// <summary>The badge: a record of the event, a third chapter open, and a task to claim.</summary>
    public static bool HasNotice(ShownSeason shown)
        => !shown.IsClosed && EventBook.HasNotice(PlayerDataManager.Instance.playerData, shown.EventName, QuestTables.EventTable(shown.table));
}
