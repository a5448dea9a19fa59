/*
 * Fills a chapter card from the player's profile and the chapter's authored data, and handles its
 * click. Start wires the click and calls SetUpUI, which reads everything afresh and so can run
 * again after the profile changes.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>One chapter's card in the chapter line: unlocked cards open the chapter's confirmation.</summary>
public sealed class BTNSelectChapter : Component
{
    public int chapter = 1;
    public Label levelTxt, nameTxt, bestTxt;
    public Image art;
    public GameObject lockUI;
    public GameObject unlockUI;
    public GameObject activeEffect;
    public Button btn;

    public override void Start()
    {
        btn?.onClick.Add(Click);
        SetUpUI();
    }

    public void SetUpUI()
    {
        // The place among the siblings decides the chapter, replacing the field's value: the first
        // card, index 0, is chapter 1.
        chapter = SiblingIndex.Of(transform) + 1;
        var data = PlayerDataManager.Instance.playerData;
        var chapters = data.Chapters;
        bool unlocked = chapters.ContainsKey(chapter);
        var infor = ChapterContent.LoadChapterInfor(chapter).value;
        if (levelTxt != null) levelTxt.text = ChapterTexts.Title(chapter);
        if (nameTxt != null) nameTxt.text = ChapterTexts.Name(infor);
        if (art != null && infor != null) art.sprite = ChapterLooks.Art(infor.theme);
        if (bestTxt != null)
            bestTxt.text = unlocked ? ChapterTexts.Best(data, chapter, infor?.totalRound ?? 0) : "Clear " + ChapterTexts.Title(chapter - 1) + " to open";
        unlockUI?.SetActive(unlocked);
        lockUI?.SetActive(!unlocked);
        if (btn != null) btn.interactable = unlocked;
        // With chapters 1 to 3 unlocked the count is 3, so only card 3 is newest; this relies on
        // chapters opening without gaps. The scroll takes a zero-based index.
        bool newest = unlocked && chapters.Count == chapter;
        activeEffect?.SetActive(newest);
        if (newest && SelectChapterLine.HasInstance) SelectChapterLine.Instance.ScrollToCurrentChapter(chapter - 1);
    }

    public void Click()
    {
        // Checks the game's chapter limit; locked cards are held back by interactable in SetUpUI.
        if (chapter > GameManager.Instance.maxChapterNow)
        {
            PopupController.Instance.ShowPopup(PopupName.MaxStage, false);
            return;
        }
        PopupController.Instance.ShowPopupConfirmSelectChapter(chapter);
    }
}
