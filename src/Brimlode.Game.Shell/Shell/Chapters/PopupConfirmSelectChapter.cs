/*
 * Shows one chapter before it is played, then starts the game scene with it. Build makes the
 * hidden popup once; OpenPopup picks the paid or the free button, has SetUp fill in the rewards
 * and texts, and shows the result. Both play methods check the profile again, store the chapter as
 * the current one and save before the scene loads. They act on currentSelectChapter, so SetUp must
 * run before a press.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>
/// "Chapter N": the chapter's round count and first-clear rewards, and the button that plays it — for 10 energy,
/// or free while the player has only the first chapter.
/// </summary>
public sealed class PopupConfirmSelectChapter : NSingleton<PopupConfirmSelectChapter>
{
    public UIRect rewardContent;
    public Label chapterTxt;
    public Label totalRoundTxt;
    public Popup popup;
    public GameObject getRewardChapterSuccessIcon;
    public Button btnPlay;
    public Button btnPlayStage1;
    public int currentSelectChapter = 1;

    public static PopupConfirmSelectChapter Build(Component parent)
    {
        // The owner stays awake beside its hidden popup, so the chapter nodes find it.
        var holder = UIBuilder.Empty(parent, "PopupConfirmSelectChapterOwner");
        var popup = PopupFrame.Build<Popup>(holder, "PopupConfirmSelectChapter", "Chapter", 900, 860);
        var owner = holder.AddComponent<PopupConfirmSelectChapter>();
        owner.popup = popup;
        popup.popupName = PopupName.ConfirmSelectChapter;
        var card = PopupFrame.Card(popup);
        // This method has added no label yet, so the search finds one the frame made; SetUp later
        // writes the chapter's title into it.
        owner.chapterTxt = popup.window.gameObject.GetComponentInChildren<Label>(includeInactive: true);
        owner.totalRoundTxt = PopupFrame.Text(popup, "", 150, 44f, 80);
        PopupFrame.Text(popup, "First clear rewards", 250, 40f, 70);
        owner.rewardContent = UIBuilder.Empty(card, "Rewards").Anchor(Anchors.Top).Pos(0, 340).Size(820, RewardTemplates.TileSize);
        var done = UIBuilder.Label(card, "Claimed", 44f, "Claimed").Anchor(Anchors.Top).Pos(0, 560).Size(400, 80);
        done.color = UIStyle.TextGood;
        done.bold = true;
        owner.getRewardChapterSuccessIcon = done.gameObject;
        // Both play buttons share the same place, and OpenPopup shows just one of them. The 10
        // here is fixed text, while the charge comes from HomeUIController.BattleEnergyCost, so
        // the two must be changed together.
        owner.btnPlay = PopupFrame.BottomButton(popup, "Play  -10", owner.ClickBTNPlay, ButtonStyle.Primary, 0, 460);
        Popups.CurrencyIcons.Energy(owner.btnPlay).Anchor(Anchors.Right).Pos(-16, 0).Size(70, 70);
        owner.btnPlayStage1 = PopupFrame.BottomButton(popup, "Play Free", owner.PlayStage1, ButtonStyle.Primary, 0, 460);
        return owner;
    }

    public void OpenPopup(int chapter)
    {
        bool pays = PlayerDataManager.Instance.playerData.Chapters.Count > 1;
        btnPlay.gameObject.SetActive(pays);
        btnPlayStage1.gameObject.SetActive(!pays);
        SetUp(chapter);
        popup.Show();
    }

    public void SetUp(int chapter)
    {
        currentSelectChapter = chapter;
        // Tiles of the chapter shown before go back to the pool first. Counting down keeps the
        // remaining indexes right even if a release takes the tile out of the row.
        for (int i = rewardContent.transform.ChildCount - 1; i >= 0; i--)
            NPoolController.Instance.ReleasePooledObject(rewardContent.transform.GetChild(i).gameObject);
        var infor = ChapterContent.LoadChapterInfor(chapter).value ?? new ChapterInfor();
        var rewards = infor.firstPassRewards;
        // Centres the row on x = 0. With three rewards, left is -(3 - 1) * step / 2 = -step, so
        // the tiles stand at -step, 0 and +step; a single reward stands at 0.
        float step = RewardTemplates.TileSize + 50f, left = -(rewards.Count - 1) * step / 2f;
        for (int i = 0; i < rewards.Count; i++)
        {
            var view = RewardTemplates.TakeTile(rewardContent);
            view.transform.localPosition = new System.Numerics.Vector2(left + i * step, 0);
            view.SetUpUIHidden(rewards[i]);
        }
        var data = PlayerDataManager.Instance.playerData;
        getRewardChapterSuccessIcon.SetActive(data.Chapters.TryGetValue(chapter, out var progress) && progress.isSuccess);
        chapterTxt.text = ChapterTexts.Title(chapter);
        totalRoundTxt.text = ChapterTexts.Rounds(infor.totalRound) + " · " + ChapterTexts.Best(data, chapter, infor.totalRound);
    }

    public void ClosePopup() => popup.Close();

    public void ClickBTNPlay()
    {
        var loading = LoadingController.Instance;
        if (loading.IsLoading) return;
        var manager = PlayerDataManager.Instance;
        if (!manager.playerData.CheckUnlockedChapter(currentSelectChapter)) return;
        // Too little energy leads to the purchase popup, before the selection or the energy is
        // touched.
        if (manager.playerData.energy < HomeUIController.BattleEnergyCost)
        {
            PopupController.Instance.ShowPopup(PopupName.PurchaseEnergy, false);
            return;
        }
        manager.playerData.currentChapterSelected = currentSelectChapter;
        // The energy is taken before SaveData, so one save holds both the chosen chapter and its
        // cost; if the change is refused, nothing is saved and no scene loads.
        if (!manager.playerData.ChangeEnergy(-HomeUIController.BattleEnergyCost)) return;
        manager.SaveData();
        Lock();
        loading.Loading(SceneName.Game);
    }

    /// <summary>Free only while the first chapter is all the player has; otherwise it is the paid button.</summary>
    public void PlayStage1()
    {
        var manager = PlayerDataManager.Instance;
        // The count is read again because OpenPopup chose the button earlier; with more than one
        // chapter by now, the press goes through the paid path and its energy check.
        if (manager.playerData.Chapters.Count > 1) { ClickBTNPlay(); return; }
        var loading = LoadingController.Instance;
        if (loading.IsLoading || !manager.playerData.CheckUnlockedChapter(currentSelectChapter)) return;
        manager.playerData.currentChapterSelected = currentSelectChapter;
        manager.SaveData();
        Lock();
        loading.Loading(SceneName.Game);
    }

    /// <summary>
    /// Called once a play is accepted and saved, just before loading starts, so that a further
    /// press cannot begin or charge a second one.
    /// </summary>
    void Lock()
    {
        btnPlay.interactable = false;
        btnPlayStage1.interactable = false;
    }
}
