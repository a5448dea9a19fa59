using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Quests;

/// <summary>
/// The quests page: a card for the main quests, the daily quests, the battle pass and the event, each with its badge
/// and what is ticking (the daily reset, the pass level, the event's end); the Quests tab lights when any card does.
/// </summary>
public static class QuestsPage
{
    public const string MainCard = "MainQuestsCard", DailyCard = "DailyQuestsCard", PassCard = "BattlePassCard", EventCard = "EventCard";
    public const int PassBadgeChapter = 2;
    const float CardWidth = 960f, CardHeight = 290f, CardsTop = 160f, CardGap = 28f, CardCount = 4, BottomRoom = 54f;

    /// <summary>
    /// A card's height at an interface size: taller by the factor as far as the page (less the taller tab row) has
    /// room for all four, never shorter than at normal size.
    /// </summary>
    public static float CardHeightAt(float factor)
    {
        float room = (HomeScene.PageHeightAt(factor) - BottomRoom - CardsTop - (CardCount - 1) * CardGap) / CardCount;
        return MathF.Max(CardHeight, MathF.Min(CardHeight * factor, room));
    }

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public static void Build(UIRect page)
    {
        QuestLooks.Register();

        var main = Card(page, 0, MainCard, ShellLooks.TabQuest, "Main Quests", () => PopupController.Instance.ShowPopup(PopupName.Quest, false));
        Subtitle(main, "Long goals for gold and gems");
        Badge(main, MainHasNotice, 2f);

        var daily = Card(page, 1, DailyCard, QuestLooks.Daily, "Daily Quests", () => DailyQuestController.Instance.OpenPopup());
        Ticking(Subtitle(daily, ""), () => QuestCountdowns.ResetAfter(DailyQuestBook.SecondsUntilReset(Profile.dailyQuest)));
        Badge(daily, DailyHasNotice, 1f);

        var pass = Card(page, 2, PassCard, QuestLooks.Pass, "Battle Pass", () => PopupController.Instance.ShowPopup(PopupName.BattlePass, false));
        Subtitle(pass, "Battles earn points: claim two rewards a level");
        var level = UIBuilder.Label(pass, "", 52f, "PassLevel").Anchor(Anchors.Right).Pos(-40, 0).Size(200, 80);
        level.bold = true;
        level.color = UIStyle.TextWarning;
        level.outline = true;
        pass.AddComponent<BattlePassLevelUI>().levelTxt = level;
        Badge(pass, PassHasNotice, 1f);

        var shownEvent = LiveSeasons.Event();
        var eventCard = Card(page, 3, EventCard, QuestLooks.EventSun, shownEvent.title, () => PopupController.Instance.ShowPopup(PopupName.PopupEvent, false));
        Ticking(Subtitle(eventCard, ""), () => QuestCountdowns.EventLine(shownEvent));
        Badge(eventCard, () => PopupEventController.HasNotice(shownEvent), 1f).firstLookLate = true;
    }

    /// <summary>The popups the cards open, registered with the scene's others.</summary>
    public static void BuildPopups(Component root, PopupController registry)
    {
        registry.listPopup.Add(PopupQuest.Build(root));
        registry.listPopup.Add(BattlePassController.Build(root));
        registry.listPopup.Add(PopupEventController.Build(root, LiveSeasons.Event()));
        DailyQuestPopup.Build(root);
    }

    /// <summary>A dot on the Quests tab while any card shows its badge.</summary>
    public static void AddTabBadge(BTNBottomController tabs)
    {
        var tab = tabs.listBTNButton[HomePages.Quests];
        var badge = tab.AddComponent<NoticeBadge>();
        badge.notice = QuestRowParts.BadgeDot(tab, 56f);
        badge.check = () => MainHasNotice() || DailyHasNotice() || PassHasNotice() || EventHasNotice();
    }

    static bool MainHasNotice() => QuestManager.Instance.CheckHasQuestComplete();

    static bool DailyHasNotice() => DailyQuestController.HasInstance && DailyQuestController.Instance.HasNotice();

    /// <summary>The pass's badge waits for the second chapter; it shows for the live season and for an ended one still to claim.</summary>
    static bool PassHasNotice()
    {
        if (!Profile.Chapters.ContainsKey(PassBadgeChapter)) return false;
        var live = LiveSeasons.Pass();
        if (live.IsClaimable && live.PassRecord(Profile).CheckNotice()) return true;
        return LiveSeasons.PassInGrace()?.PassRecord(Profile).CheckNotice() == true;
    }

    static bool EventHasNotice() => PopupEventController.HasNotice(LiveSeasons.Event());

    static Button Card(UIRect page, int index, string name, string icon, string title, Action open)
    {
        var card = UIBuilder.Button(page, null, open, ButtonStyle.Secondary).Anchor(Anchors.Top);
        FactorLayout.Attach(card, f =>
        {
            float height = CardHeightAt(f);
            card.Pos(0, CardsTop + index * (height + CardGap)).Size(CardWidth, height);
        });
        card.gameObject.name = name;
        card.SetFace(Color.FromHex("#2E3B59"));
        card.label.text = "";
        UIBuilder.Image(card, "Icon", icon).Anchor(Anchors.Left).Pos(40, 0).Size(190, 190).raycastTarget = false;
        var heading = UIBuilder.Label(card, title, 56f, "Heading").Anchor(Anchors.TopLeft).Pos(270, 50).Size(600, 80);
        heading.alignment = TextAlign.Left;
        heading.bold = true;
        heading.outline = true;
        return card;
    }

    static Label Subtitle(Button card, string text)
    {
        var label = UIBuilder.Label(card, text, 34f, "Subtitle").Anchor(Anchors.TopLeft).Pos(270, 150).Size(480, 100);
        label.alignment = TextAlign.Left;
        label.verticalAlignment = VerticalAlign.Top;
        label.color = UIStyle.TextSecondary;
        return label;
    }

    static void Ticking(Label label, Func<string> text)
    {
        var ticking = label.AddComponent<TickingLabel>();
        ticking.label = label;
        ticking.text = text;
    }

    static NoticeBadge Badge(Button card, Func<bool> check, float period)
    {
        var badge = card.AddComponent<NoticeBadge>();
        badge.notice = QuestRowParts.BadgeDot(card, 80f);
        badge.check = check;
        badge.period = period;
        return badge;
    }
}

/// <summary>The pass's level on the quests page, "L/25", written when the page comes up.</summary>
public sealed class BattlePassLevelUI : Component
{
    public Label levelTxt;

    public override void OnEnable() => GetBattlePassLevel();

    public void GetBattlePassLevel() => levelTxt.text = BattlePassLadder.LevelText(LiveSeasons.Pass().PassRecord(PlayerDataManager.Instance.playerData));
}
