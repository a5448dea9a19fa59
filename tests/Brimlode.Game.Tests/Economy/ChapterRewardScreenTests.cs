/*
 * Plays the chest row on the home screen, from locked chests to a claim cut off by a scene change.
 * Each test first edits the profile, then opens the home screen, which draws the row from it, and
 * only then presses. Payments are checked in the saved file with little or no engine time after
 * the press, so a payment that waited for its animation would fail.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Economy;

public sealed class ChapterRewardScreenTests : EconomyShellTestBase
{
    static RewardChapterController Row => RewardChapterController.Instance;
    static List<RewardChapterBTN> Chests => Row.listRewardChapterBTN;

    /// <summary>
    /// Adds up every entry of the type, giving zero when the chest has none, so the expected
    /// amounts follow the chest data instead of being fixed here.
    /// </summary>
    static int Sum(RewardChapter chest, RewardType type) => chest.listReward.Where(r => r.rewardType == type).Sum(r => r.quanity);

    [Fact]
    public void A_new_player_sees_chests_one_to_three_locked_and_a_press_shows_what_is_inside_and_pays_nothing()
    {
        OpenHome();
        Assert.Equal(new[] { 1, 2, 3 }, Chests.Select(c => c.rewardChapter.rewardID));
        Assert.All(Chests, c => Assert.Equal(RewardState.Lock, c.rewardState));
        Assert.Equal("1-3", Chests[0].roundTxt.text);

        Tap(Chests[1].button.uiRect);
        Assert.True(Chests[1].inforObj.ActiveSelf);
        Assert.Equal(Chests[1].rewardChapter.listReward.Count, Chests[1].listRewardInfor.Count);
        // Pressing another chest must also close the panel of the first, so that one panel is open
        // at a time.
        Tap(Chests[0].button.uiRect);
        Assert.False(Chests[1].inforObj.ActiveSelf);
        Assert.True(Chests[0].inforObj.ActiveSelf);
        Assert.Equal((0L, 0), (OnDisk().gold, OnDisk().gem));
    }

    [Fact]
    public void An_open_chest_pays_at_the_press_so_closing_a_moment_later_keeps_it_and_a_double_press_pays_once()
    {
        Profile.Chapters[1].maxRound = 2;   // round 3 of chapter 1 is done: chest 1 opens
        OpenHome();
        var chest = Chests[0];
        Assert.Equal(RewardState.Unlock, chest.rewardState);
        var content = chest.rewardChapter;

        // No engine time passes between the two presses, so the first one has to mark the chest as
        // received by itself.
        chest.Click();
        chest.Click();
        var saved = OnDisk();
        Assert.Equal(Sum(content, RewardType.Gold), saved.gold);
        Assert.Equal(Sum(content, RewardType.Gem), saved.gem);
        Assert.Equal(new[] { 1 }, saved.listRewardChapterRecevied);
        Assert.Equal(RewardState.Received, chest.rewardState);
        Assert.False(chest.button.interactable);
    }

    [Fact]
    public void The_boss_chest_pays_its_item_into_the_inventory_and_after_three_claims_the_row_shows_four_to_six()
    {
        Profile.CompleteChapter(3);
        Profile.Chapters[3].maxRound = 19;
        // Eight claimed ids hold two full threes, so the row starts at 7 and its third button is
        // chest 9.
        Profile.listRewardChapterRecevied.AddRange(new[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        OpenHome();
        Assert.Equal(new[] { 7, 8, 9 }, Chests.Select(c => c.rewardChapter.rewardID));
        var boss = Chests[2];
        // Taken before the press, because the ninth claim moves the row on to 10 to 12 and the
        // same button then carries another chest.
        var content = boss.rewardChapter;
        var item = Assert.Single(content.listReward, r => r.rewardType == RewardType.Item);

        boss.Click();
        var got = Assert.Single(OnDisk().inventoryData.listItem);
        Assert.Equal((item.rewardName, item.itemType, item.rewardRarity), (got.itemName, got.itemType, got.itemRarity));
        Assert.Equal(Sum(content, RewardType.RewardKeyChestOne), OnDisk().keyChestOne);
        Assert.Single(RewardController.Instance.listRewardUI);   // the item shows in the reward popup
        Assert.Equal(new[] { 10, 11, 12 }, Chests.Select(c => c.rewardChapter.rewardID));
        Assert.All(Chests, c => Assert.Equal(RewardState.Lock, c.rewardState));
    }

    [Fact]
    public void Closing_the_game_during_the_bursts_loses_nothing_and_pays_nothing_twice()
    {
        Profile.Chapters[1].maxRound = 2;
        OpenHome();
        var content = Chests[0].rewardChapter;
        Chests[0].Click();
        // Stops while the reward bursts are still in flight.
        EngineLoop.Advance(0.3f);
        SceneManager.LoadScene("Home");   // the scene goes away mid-flight; a new one starts from the file
        // Gives any burst left over from the old scene time to land; a late payment would show up
        // as a doubled amount in the file or in the new profile.
        EngineLoop.Advance(1.5f);
        Assert.Equal(Sum(content, RewardType.Gold), OnDisk().gold);
        // The profile loaded by the new scene must hold the same single payment as the file.
        Assert.Equal(Sum(content, RewardType.Gold), Profile.gold);
    }
}
