/*
 * Ties one card of the chapter pager to the player's profile. Start works out the card's chapter
 * and fills its texts and picture once, then CheckStatus draws what can change: the lock, whether
 * the card can be pressed, and its colour. ClickChapter stores the choice, saves, and only then
 * refreshes the home screen and closes the popups.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>One chapter card of the pager; pressing an unlocked card makes it the chapter the start button plays.</summary>
public sealed class ChapterUI : Component
{
    public int chapterID;
    public Label stageTitle;
    public Label roundTxt, nameTxt;
    public Image art;
    public int totalRound = 40;
    public GameObject lockUI;
    public Button chapterBTN;

    public override void Start()
    {
        // Sibling indexes start at 0, so the first card is chapter 1; moving a card among its
        // siblings changes the chapter it stands for.
        chapterID = SiblingIndex.Of(transform) + 1;
        stageTitle.text = ChapterTexts.Title(chapterID);
        roundTxt.text = ChapterTexts.Rounds(totalRound);
        var infor = Data.Chapters.ChapterContent.LoadChapterInfor(chapterID).value;
        if (nameTxt != null) nameTxt.text = ChapterTexts.Name(infor);
        if (art != null && infor != null) art.sprite = ChapterLooks.Art(infor.theme);
        CheckStatus();
    }

    public override void OnEnable()
    {
        // While chapterID is 0, as before Start, there is no chapter to look up; Start makes the
        // first CheckStatus call itself.
        if (chapterID > 0) CheckStatus();
    }

    public void CheckStatus()
    {
        var data = PlayerDataManager.Instance.playerData;
        bool unlocked = data.CheckUnlockedChapter(chapterID);
        lockUI?.SetActive(!unlocked);
        if (chapterBTN == null) return;
        chapterBTN.interactable = unlocked;
        bool selected = data.currentChapterSelected == chapterID;
        chapterBTN.SetFace(selected ? UIStyle.Primary : UIStyle.Secondary);
    }

    public void ClickChapter()
    {
        var manager = PlayerDataManager.Instance;
        if (!manager.playerData.CheckUnlockedChapter(chapterID)) return;
        manager.playerData.currentChapterSelected = chapterID;
        manager.SaveData();
        HomeUIController.Instance.UpdateUI();
        PopupController.Instance.CloseAll();
    }
}
