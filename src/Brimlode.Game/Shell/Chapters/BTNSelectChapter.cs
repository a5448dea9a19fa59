/*
 * Numbers a chapter node from its place among its siblings and sets its look from the player's
 * unlocked chapters. SetUpUI does both at start and leaves the button pressable only when
 * unlocked; Click then hands the chapter to the confirmation popup.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>One numbered node of the chapter line: unlocked nodes open the chapter's confirmation.</summary>
public sealed class BTNSelectChapter : Component
{
    public int chapter = 1;
    public Label levelTxt;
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
        chapter = SiblingIndex.Of(transform) + 1;
        if (levelTxt != null) levelTxt.text = chapter.ToString();
        var chapters = PlayerDataManager.Instance.playerData.Chapters;
        bool unlocked = chapters.ContainsKey(chapter);
        unlockUI?.SetActive(unlocked);
        lockUI?.SetActive(!unlocked);
        if (btn != null) btn.interactable = unlocked;
        // The count of unlocked chapters stands for the highest one: with three unlocked, node 3
        // glows and the line scrolls to index 2.
        bool newest = unlocked && chapters.Count == chapter;
        activeEffect?.SetActive(newest);
        if (newest && SelectChapterLine.HasInstance) SelectChapterLine.Instance.ScrollToCurrentChapter(chapter - 1);
    }

    public void Click()
    {
        // Past the chapter limit the press gets the MaxStage popup, unlocked or not.
        if (chapter > GameManager.Instance.maxChapterNow)
        {
            PopupController.Instance.ShowPopup(PopupName.MaxStage, false);
            return;
        }
        PopupConfirmSelectChapter.Instance.OpenPopup(chapter);
    }
}
