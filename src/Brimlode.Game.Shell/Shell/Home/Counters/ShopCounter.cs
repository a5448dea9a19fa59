using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>A currency counter that opens the shop page when tapped, once the second chapter is open.</summary>
public abstract class ShopCounter : ProfileCounter
{
    public const int ShopPage = 0, ChapterRequire = 2;
    public const string LockedNotice = "Complete  <color=#ffff00>stage 1</color> to unlock this features";

    /// <summary>The home pager; with none attached a tap does nothing.</summary>
    public PageSwiper swiper;

    protected void OpenShop()
    {
        if (swiper == null) return;
        if (Brimlode.Game.Profile.PlayerDataManager.Instance.playerData.Chapters.ContainsKey(ChapterRequire)) swiper.ClickPage(ShopPage);
        else EffectUIController.Instance.CreateNoticeMsg(LockedNotice);
    }
}
