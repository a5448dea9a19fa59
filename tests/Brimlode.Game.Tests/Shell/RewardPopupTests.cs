/*
 * Pays gold and gems through RewardController on the open home screen, then checks the counters,
 * the reward popup's sort order and its number of entries. CreateReward is called once per reward
 * and ShowReward once at the end, so both land in one popup.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Home.Counters;

namespace Brimlode.Game.Tests.Shell;

public sealed class RewardPopupTests : ShellTestBase
{
    static Reward Make(RewardType type, int qty)
    {
        var r = new Reward();
        r.SetUp(type, qty, 0, ItemType.Weapon, Rarity.Normal, 1);
        return r;
    }

    /// <summary>
    /// Finds a counter by the event it listens to. Single throws when there is no match or more
    /// than one, so a duplicate counter fails the test too.
    /// </summary>
    static ProfileCounter Counter(NGameEvent changeEvent)
    {
        var all = new List<ProfileCounter>();
        World.FindObjectsOfType(all);
        return all.Single(c => c.ChangeEvent == changeEvent);
    }

    [Fact]
    public void Rewards_paid_on_the_home_screen_refresh_its_counters_and_show_over_its_popups()
    {
        OpenHome();
        Profile.gold = 100;
        Profile.gem = 7;
        var rewards = RewardController.Instance;
        rewards.CreateReward(Make(RewardType.Gold, 12_400));
        rewards.CreateReward(Make(RewardType.Gem, 3));
        rewards.ShowReward();
        EngineLoop.Advance(0.1f);
        // 100 + 12,400 = 12,500, formatted by the game's own helper so the test does not fix the
        // number format. Gems are 7 + 3 = 10.
        Assert.Equal(NUntils.FormatMoney(12_500), Counter(NGameEvent.ChangeGold).valueTxt.text);
        Assert.Equal("10", Counter(NGameEvent.ChangeGem).valueTxt.text);
        Assert.True(rewards.rewardPopup.gameObject.ActiveSelf);
        Assert.True(rewards.rewardPopup.sortOrder > HomeScene.PopupSortOrder);
        Assert.Equal(2, rewards.listRewardUI.Count);
    }
}
