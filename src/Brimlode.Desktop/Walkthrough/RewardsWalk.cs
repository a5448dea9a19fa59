using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// The walk's rewards for progress, pressed as the new player would after the first battle: the open chapter chests,
/// then — the clock moved on twelve hours, as if the player came back the next morning — offline earnings collected
/// and the first level reward claimed.
/// </summary>
public static class RewardsWalk
{
    public static readonly string[] Shots = { "07-chest", "08-offline", "09-collected", "10-levels" };
    public const double HoursAway = 12;

    public static IEnumerator Walk(PlayerHands hands)
    {
        var chests = RewardChapterController.Instance.listRewardChapterBTN;
        yield return hands.Click(chests[0].button);
        yield return hands.Wait(0.7f);
        yield return hands.Shot(Shots[0]);
        yield return hands.Wait(1f);
        if (chests[1].rewardChapter != null && chests[1].button.interactable) yield return hands.Click(chests[1].button);
        yield return hands.Wait(1.5f);

        // Twelve hours later: the same window, the clock moved on.
        NTime.Clock = () => DateTime.Now.AddHours(HoursAway);
        var offline = OfflineEarningController.Instance;
        yield return hands.Until(() => offline.notice != null && offline.notice.ActiveSelf, "the offline badge", 3f);
        yield return hands.Click("OfflineEarning");
        yield return hands.Until(() => offline.popup.IsOpen, "the offline earnings", 5f);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[1]);
        yield return hands.Click("Collect", offline.popup.gameObject);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[2]);
        yield return hands.Click("Collect", Game.Meta.Economy.Rewards.RewardController.Instance.rewardPopup.gameObject);

        yield return hands.Click("Levels");
        var levels = PopupController.Instance.Get(PopupName.ExtraLevelReward);
        yield return hands.Until(() => levels.IsOpen, "the level track", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Click("Claim", levels.gameObject);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[3]);
        yield return hands.Click("Collect", Game.Meta.Economy.Rewards.RewardController.Instance.rewardPopup.gameObject);
        yield return hands.Click("X", levels.gameObject);
        yield return hands.Wait(0.5f);
    }
}
