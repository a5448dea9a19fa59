/*
 * Tests the two extra reward tracks, one for cleared chapters and one for player levels, through
 * their popups on the home screen. A test sets the progress in the profile, opens the home screen
 * and then the track, and claims from an entry. What was claimed lives in the profile, so
 * reopening or rebuilding a screen has to show the same state again.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Economy;

public sealed class RewardTrackScreenTests : EconomyShellTestBase
{
    /// <summary>
    /// Fetched from the registered popup at each use and not kept, because one test opens the home
    /// screen twice.
    /// </summary>
    static StageRewardExtraController Stages => ((PopupExtraStageReward)Registered(PopupName.ExtraStageReward)).controller;
    static LevelRewardExtraController Levels => ((PopupExtraLevelReward)Registered(PopupName.ExtraLevelReward)).controller;

    static void Open(PopupName name) => PopupController.Instance.ShowPopup(name, false);

    [Fact]
    public void A_cleared_chapter_pays_its_stage_entry_at_the_press_once_and_stays_done_when_the_track_opens_again()
    {
        Profile.CompleteChapter(1);
        OpenHome();
        Open(PopupName.ExtraStageReward);
        // Entries are in chapter order from index 0, so chapter 1 is entry 0 and chapter 10 is
        // entry 9.
        var entry = Stages.listEntry[0];
        Assert.Equal("Cleared Chapter 1 Rewards", entry.titleTxt.text);
        Assert.True(entry.getBtn.gameObject.ActiveSelf);
        int gold = entry.stageReward.listReward.Where(r => r.rewardType == RewardType.Gold).Sum(r => r.quanity);

        entry.ClickClaim();
        entry.ClickClaim();
        Assert.Equal(gold, OnDisk().gold);
        Assert.Equal(new[] { 1 }, OnDisk().listRewardStageExtraRecevied);
        Assert.True(RewardController.Instance.rewardPopup.gameObject.ActiveSelf);
        Assert.Equal(entry.stageReward.listReward.Count, RewardController.Instance.listRewardUI.Count);

        // Opening the track again makes the entry show its state anew, which must now come out as
        // done.
        Registered(PopupName.ExtraStageReward).Close();
        Open(PopupName.ExtraStageReward);
        Assert.True(entry.doneObj.ActiveSelf);
        Assert.False(entry.getBtn.gameObject.ActiveSelf);
    }

    [Fact]
    public void An_unfinished_chapter_shows_its_rounds_done_and_cannot_be_claimed()
    {
        Profile.UnlockChapter(3);
        Profile.Chapters[3].maxRound = 7;
        OpenHome();
        Open(PopupName.ExtraStageReward);
        var entry = Stages.listEntry[2];
        Assert.Equal("7/20", entry.progressTxt.text);
        // 7 of 20 rounds is 0.35 of the bar, compared to three decimals.
        Assert.Equal(0.35f, entry.progressImg.fillAmount, 3);
        // Chapter 4 has not been unlocked, yet its entry must still show, with zero rounds done.
        Assert.Equal("0/25", Stages.listEntry[3].progressTxt.text);
        // Calls the handler directly, so the claim itself has to refuse, whatever the button
        // shows.
        entry.ClickClaim();
        Assert.Equal(0, Profile.gold);
        Assert.Empty(RewardController.Instance.listRewardUI);
    }

    [Fact]
    public void The_level_ten_entry_pays_its_gems_once_and_stays_done_after_the_screen_is_rebuilt_while_chapter_ten_is_untouched()
    {
        // Index 9 holds the experience at which level 10 is reached.
        Profile.exp = GameConfig.levelExpRequire[9];
        // Gives chapter 10 the same number as the level being claimed. If both tracks noted their
        // claims in one list, claiming level 10 would also mark this chapter as done.
        Profile.CompleteChapter(10);
        OpenHome();
        Open(PopupName.ExtraLevelReward);
        var entry = Levels.listEntry.Single(e => e.level == 10);
        Assert.Equal("Reach Lv. 10", entry.titleTxt.text);

        entry.ClickClaim();
        entry.ClickClaim();
        Assert.Equal(entry.levelReward.gem, OnDisk().gem);

        // Builds the home screen a second time, so the done mark can come only from the profile.
        OpenHome();
        Open(PopupName.ExtraLevelReward);
        Assert.True(Levels.listEntry.Single(e => e.level == 10).doneObj.ActiveSelf);
        // Level 15 is not reached yet and shows its progress instead.
        Assert.True(Levels.listEntry.Single(e => e.level == 15).progress.ActiveSelf);
        Open(PopupName.ExtraStageReward);
        Assert.True(Stages.listEntry[9].getBtn.gameObject.ActiveSelf);
    }
}
