using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Shop;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// The walk's rewards for progress, pressed as the new player would after the first battle: the open chapter chests
/// claimed and the locked one looked into,
/// then — the clock moved on twelve hours, as if the player came back the next morning — offline earnings collected,
/// the first level reward claimed, and the daily store: its sale item bought, then its scrolls, when the gold is there.
/// </summary>
public static class RewardsWalk
{
    public static readonly string[] Shots = { "26-chests", "27-offline", "28-collected", "29-levels", "30-daily-store", "31-confirm", "32-bought", "33-scrolls" };
    public const double HoursAway = 12;

    public static IEnumerator Walk(PlayerHands hands)
    {
        // The open chests claimed one after the other, their icons flying to the bar, and a look inside the locked one.
        // Whatever the walk before left open is closed by its own close button.
        yield return hands.Wait(0.5f);
        var popups = new List<Popup>();
        World.FindObjectsOfType(popups);
        foreach (var open in popups.Where(p => p.IsOpen).Reverse())
            yield return hands.Click("X", open.gameObject);
        yield return hands.Click(TabButton.Of(HomePages.Battle));
        yield return hands.Wait(0.8f);
        var chests = RewardChapterController.Instance.listRewardChapterBTN;
        yield return hands.Click(chests[0].button);
        if (chests[1].button.interactable) yield return hands.Click(chests[1].button);
        yield return hands.Click(chests[2].button);
        yield return hands.Wait(0.1f);
        yield return hands.Shot(Shots[0]);
        yield return hands.Wait(1.5f);

        // Twelve hours later: the same window, the clock moved on.
        var clock = NTime.Clock;
        NTime.Clock = () => clock().AddHours(HoursAway);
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
        yield return Shop(hands);
    }

    /// <summary>The shop's daily store: the sale item bought, then the scrolls asked for (bought, or the shortage notice).</summary>
    static IEnumerator Shop(PlayerHands hands)
    {
        yield return hands.Click(TabButton.Of(HomePages.Shop));
        yield return hands.Wait(0.8f);
        var list = World.FindObjectOfType<ShopPage>().list;
        var store = World.FindObjectOfType<DailyStore>();
        // Drag the list until the daily store's top edge sits just under the list's.
        var r = list.uiRect.rect;
        float distance = store.GetComponent<UIRect>().rect.y - r.y - 20;
        var middle = new System.Numerics.Vector2(r.x + r.width / 2, r.y + r.height / 2 + distance / 2);
        yield return hands.Drag(middle, middle - new System.Numerics.Vector2(0, distance));
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[4]);

        var confirm = PopupController.Instance.Get(PopupName.ConfirmBuy);
        yield return hands.Click(store.dailyItemSale.button);
        yield return hands.Until(() => confirm.IsOpen, "the buy confirmation", 5f);
        yield return hands.Wait(0.4f);
        yield return hands.Shot(Shots[5]);
        yield return hands.Click("Buy", confirm.gameObject);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[6]);

        yield return hands.Click(store.dailyScrollSale.button);
        yield return hands.Until(() => confirm.IsOpen, "the buy confirmation", 5f);
        yield return hands.Wait(0.4f);
        yield return hands.Shot(Shots[7]);
        yield return hands.Click("Buy", confirm.gameObject);
        // Bought when the gold is there; otherwise the shortage notice says so and the confirmation stays.
        var shortage = PopupController.Instance.Get(PopupName.NotEnoughGold);
        var profile = PlayerDataManager.Instance.playerData;
        yield return hands.Until(() => shortage.IsOpen || profile.isBuySaleScroll, "the scrolls bought or the shortage notice", 5f);
        if (!shortage.IsOpen) yield break;
        yield return hands.Click("OK", shortage.gameObject);
        yield return hands.Click("X", confirm.gameObject);
    }
}
