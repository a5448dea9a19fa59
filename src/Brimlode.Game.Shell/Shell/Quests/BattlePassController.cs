using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The battle-pass popup: the season countdown, the next level and its bar, and the 25 levels.</summary>
public sealed class BattlePassController : Popup
{
    public const float Width = 960f, Height = 1700f;

    public const string ClosedText = "This season has closed.";

    public DateTime endTime;
    public Label endTimeBattlePassTxt, nextLevelTxt, progressTxt, titleTxt;
    public Image progress;
    public ScrollList levelList;
    public BattlePassTable table;
    public readonly List<BattlePassItem> listItem = new();
    /// <summary>The season on show: the live one, or an ended one whose rewards may still be claimed.</summary>
    public ShownSeason season;
    /// <summary>Switches between the live season and an ended one still in its grace period; hidden when there is none.</summary>
    public Button otherSeasonBtn;
    ShownSeason otherSeason;

    public BattlePass Pass => season.PassRecord(PlayerDataManager.Instance.playerData);

    public static BattlePassController Build(Component parent)
    {
        var popup = PopupFrame.Build<BattlePassController>(parent, "PopupBattlePass", "Battle Pass", Width, Height);
        popup.popupName = PopupName.BattlePass;
        popup.season = LiveSeasons.Pass();
        popup.table = QuestTables.Pass(popup.season.table);
        var card = PopupFrame.Card(popup);
        popup.titleTxt = card.transform.Find("Title").gameObject.GetComponent<Label>();
        // The season's name makes this title longer than the others.
        popup.titleTxt.fontSize = 52f;
        popup.otherSeasonBtn = UIBuilder.Button(card, "", popup.SwitchSeason, ButtonStyle.Secondary).Anchor(Anchors.TopRight).Pos(-40, 290).Size(330, 80);
        popup.otherSeasonBtn.label.fontSize = 28f;
        popup.endTimeBattlePassTxt = PopupFrame.Text(popup, "", 140, 32f, 60);
        popup.endTimeBattlePassTxt.color = UIStyle.TextWarning;

        var next = UIBuilder.Image(card, "NextLevel", QuestLooks.Pass).Anchor(Anchors.TopLeft).Pos(60, 210).Size(140, 140);
        next.raycastTarget = false;
        popup.nextLevelTxt = UIBuilder.Label(next, "", 48f, "Level").Stretch(0, 44, 0, 0);
        popup.nextLevelTxt.bold = true;
        popup.nextLevelTxt.outline = true;
        var caption = UIBuilder.Label(card, "Next level", 32f, "NextCaption").Anchor(Anchors.TopLeft).Pos(230, 220).Size(600, 50);
        caption.alignment = Engine.Rendering.TextAlign.Left;
        caption.color = UIStyle.TextSecondary;
        popup.progress = UIBuilder.Bar(card, "Points", UIStyle.TextWarning, UIStyle.Outline, 0f);
        popup.progress.transform.Parent.gameObject.GetComponent<UIRect>().Anchor(Anchors.TopLeft).Pos(230, 280).Size(660, 56);
        popup.progressTxt = UIBuilder.Label(popup.progress.transform.Parent.gameObject.GetComponent<UIRect>(), "", 34f, "PointsText");
        popup.progressTxt.bold = true;
        popup.progressTxt.outline = true;

        Heading(card, "Level", -330);
        Heading(card, "Normal", -65);
        Heading(card, "Special", 225);
        popup.levelList = UIBuilder.ScrollList(card, "Levels").Stretch(30, 440, 30, 30);
        popup.levelList.spacing = 14f;
        ScrollContent.Ensure(popup.levelList);
        for (int row = 0; row < BattlePass.LevelCount; row++) popup.listItem.Add(BattlePassItem.Build(popup.levelList.content, popup, row));
        return popup;
    }

    static void Heading(Panel card, string text, float x)
    {
        var label = UIBuilder.Label(card, text, 34f, text + "Heading").Anchor(Anchors.Top).Pos(x, 375).Size(240, 50);
        label.bold = true;
        label.color = UIStyle.TextSecondary;
    }

    public override void Show()
    {
        base.Show();
        var grace = LiveSeasons.PassInGrace();
        // An ended season is offered while it still has reached rewards to claim; it opens first, as nothing else would show them.
        otherSeason = grace != null && grace.PassRecord(PlayerDataManager.Instance.playerData).CheckNotice() ? grace : null;
        ShowSeason(otherSeason ?? LiveSeasons.Pass(), otherSeason != null ? LiveSeasons.Pass() : null);
    }

    /// <summary>Shows the other of the two seasons on offer.</summary>
    public void SwitchSeason()
    {
        if (otherSeason != null) ShowSeason(otherSeason, season);
    }

    void ShowSeason(ShownSeason shown, ShownSeason other)
    {
        season = shown;
        otherSeason = other;
        table = QuestTables.Pass(season.table);
        titleTxt.text = "Battle Pass: " + season.title;
        otherSeasonBtn.gameObject.SetActive(other != null);
        if (other != null) otherSeasonBtn.label.text = other.Phase == Backend.Seasons.SeasonPhase.Grace ? other.title + ": claim rewards" : "Back to " + other.title;
        endTime = season.end;
        StopAllCoroutines();
        StartCoroutine(IESeasonCountdown());
        ShowHeader();
        foreach (var item in listItem) item.Check();
        // Open at the first level with something to claim, else at the next one to reach.
        int first = listItem.FindIndex(i => i.listBattlePassReward.Any(s => s.status == Data.Rewards.RewardState.Unlock));
        levelList.ScrollTo(first >= 0 ? first : Math.Min(Pass.GetCurrentLevel(), BattlePass.LevelCount - 1));
    }

    IEnumerator IESeasonCountdown()
    {
        while (true)
        {
            endTimeBattlePassTxt.text = QuestCountdowns.SeasonLine(season);
            yield return WaitForSecondCache.GetWFSCache(60f);
        }
    }

    public void ShowHeader()
    {
        var (nextLevel, points, fill) = BattlePassLadder.Header(Pass);
        nextLevelTxt.text = nextLevel;
        progressTxt.text = points;
        progress.fillAmount = fill;
    }
}
