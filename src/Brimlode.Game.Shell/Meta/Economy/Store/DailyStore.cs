using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// The daily store: renews at local midnight, counts down to it once a second, and sets its offers up again when
/// it renews. One countdown runs while the store is shown, however often it renews.
/// </summary>
public sealed class DailyStore : Component
{
    public DailyItemSale dailyItemSale;
    public DailyScrollSale dailyScrollSale;
    public DailyEpicKey dailyEpicKey;
    public DailyGem dailyGem;
    public Label timeResetTxt;
    public DateTime lastTime;

    /// <summary>The store's renewal draws today's sale item and scroll slot.</summary>
    public override void Awake()
    {
        ProfileLinks.GetTodaySaleItem = DailySale.Item;
        ProfileLinks.GetTodaySaleScroll = DailySale.Slot;
    }

    public override void OnEnable()
    {
        Renew();
        SetUpOffers();
        StartCoroutine(IECountdown());
    }

    IEnumerator IECountdown()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            timeResetTxt.text = DailyStoreClock.Countdown(PlayerDataManager.Instance.playerData);
            yield return second;
            if (Renew()) SetUpOffers();
        }
    }

    bool Renew()
    {
        var data = PlayerDataManager.Instance.playerData;
        bool renewed = DailyStoreClock.RenewIfDue(data);
        lastTime = TimeStamps.Read(data.lastTimeResetDailyStore);
        return renewed;
    }

    void SetUpOffers()
    {
        dailyItemSale.SetUp();
        dailyScrollSale.SetUp();
        dailyEpicKey.SetUp();
        dailyGem?.SetUp();
    }
}
