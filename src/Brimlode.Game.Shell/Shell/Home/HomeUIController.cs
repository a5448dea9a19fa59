using System.Collections;
using Brimlode.Engine.Storage;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.Home;

/// <summary>The home screen's own controller: the welcome steps when it opens, and the start button.</summary>
public sealed class HomeUIController : NSingleton<HomeUIController>
{
    public const string ChangeNameKey = "ChangeName";
    public const int BattleEnergyCost = 10;
    public const float NamePromptDelay = 0.3f;

    public Label chapterTxt;
    public Button startButton;
    public SelectChapterController chapterPager;

    public override void Start()
    {
        GameManager.Instance.loadHomeQty++;
        if (!Prefs.HasKey(ChangeNameKey))
            this.StartDelayAction(() =>
            {
                PopupController.Instance.ShowPopup(PopupName.ChangeName, false);
                Prefs.SetInt(ChangeNameKey, 1);
            }, NamePromptDelay);
        if (ProgressRecovery.IsChoicePending) StartCoroutine(IEOfferRecoveryChoice());
        UpdateUI();
    }

    /// <summary>
    /// A recovery whose choice was left open (the game was closed on it) is offered again once signed in: until the
    /// player picks, nothing is uploaded, so it must not wait for them to find it in Settings.
    /// </summary>
    IEnumerator IEOfferRecoveryChoice()
    {
        yield return new WaitUntil(() => BackendManager.HasInstance && BackendManager.Instance.IsLoggedIn);
        PopupController.Instance.ShowPopup(PopupName.Recovery, false);
    }

    /// <summary>Spends 10 energy and opens the battle of the selected chapter; with less, offers energy instead.</summary>
    public void ClickBtnStart()
    {
        var loading = LoadingController.Instance;
        if (loading.IsLoading) return;
        var manager = PlayerDataManager.Instance;
        if (manager.playerData.energy < BattleEnergyCost)
        {
            PopupController.Instance.ShowPopup(PopupName.PurchaseEnergy, false);
            return;
        }
        if (!manager.playerData.ChangeEnergy(-BattleEnergyCost)) return;
        manager.SaveData();
        if (startButton != null) startButton.interactable = false;
        loading.LoadSceneNow(SceneName.Game);
    }

    /// <summary>After a chapter card is picked: the battle page names the chapter the start button plays.</summary>
    public void UpdateUI()
    {
        var data = PlayerDataManager.Instance.playerData;
        int chapter = data.currentChapterSelected;
        // The card above names the chapter; the line under it says how far the player got.
        if (chapterTxt != null)
            chapterTxt.text = ChapterTexts.Best(data, chapter, ChapterContent.LoadChapterInfor(chapter).value?.totalRound ?? 0);
        chapterPager?.RefreshCards();
    }
}
