using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Shop;
using Brimlode.Game.Shell.Startup;
using Brimlode.Game.Shell.Talents;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// Developer switch "--home-preview WHAT": once the home screen has settled, brings up that popup or page so it can
/// be looked at. WHAT is chapters, stage (stageN for chapter N), energy, settings, name, buy, rate, maxstage, gem,
/// gold, lock (the locked tab's notice), recovery, quests, daily, pass, event (the quest popups), language, loading, talent (a real roll on the talents page: it spends and
/// saves), bubble (the second talent's bubble), offline, quick (offline earnings and its quick page), stages, levels
/// (the two reward tracks), milestone and chapterchest (what a locked daily milestone chest or chapter chest holds, as a press shows it), burst (gold, gem and key icons flying to the top bar, nothing paid), reward (the reward popup with one tile of each kind of
/// prize, shown and not paid), item and recycle (the first owned item's popups), fuse, or page0..page4. Apart from "talent" and the chests it changes nothing that is saved and
/// is not part of play. Also chest1 / chest2: a real opening of that chest with the button it shows (it spends and saves).
/// </summary>
public sealed class HomePreview : Component
{
    public const string Option = "home-preview";
    public string what;
    public PageSwiper swiper;

    public static void InstallIfAsked(PageSwiper swiper)
    {
        string what = GameApp.Options.Get(Option);
        if (what == null) return;
        var preview = new GameObject("HomePreview").AddComponent<HomePreview>();
        preview.what = what;
        preview.swiper = swiper;
    }

    public override void Start() => this.StartDelayAction(Show, 0.5f);

    void Show()
    {
        var popups = PopupController.Instance;
        switch (what)
        {
            case "chapters": popups.ShowPopup(PopupName.SelectChapter, false); break;
            case "stage": popups.ShowPopupConfirmSelectChapter(1); break;
            case "energy": popups.ShowPopup(PopupName.PurchaseEnergy, false); break;
            case "name": popups.ShowPopup(PopupName.ChangeName, false); break;
            case "recovery": popups.ShowPopup(PopupName.Recovery, false); break;
            case "settings": popups.ShowPopup(PopupName.Setting, false); break;
            case "buy": popups.ShowPopupConfirmBuy(null, ShellLooks.Gem, 250, CurrencyType.Gem, "Gem Pack", null); break;
            case "rate": popups.ShowPopup(PopupName.RateStar, false); break;
            case "maxstage": popups.ShowPopup(PopupName.MaxStage, false); break;
            case "gem": popups.ShowPopup(PopupName.NotEnoughGem, false); break;
            case "gold": popups.ShowPopup(PopupName.NotEnoughGold, false); break;
            case "lock": EffectUIController.Instance.CreateNoticeMsg(BTNCheckLock.LockText(HomePages.All[3].chapterRequire)); break;
            case "language": PopupSetting.ClickLanguage(); break;
            case "reward": ShowSampleRewards(); break;
            case "talent":
                // A roll as the player makes it: paid and saved; the reveal follows.
                swiper.ClickPage(HomePages.Talents);
                this.StartDelayAction(() => SelectTalentController.Instance.RandomTalent(), 0.6f);
                break;
            case "bubble":
                swiper.ClickPage(HomePages.Talents);
                var buttons = SelectTalentController.Instance.listTalentButton;
                this.StartDelayAction(() => buttons[1].Click(), 0.6f);
                break;
            case "offline": Meta.Economy.Offline.OfflineEarningController.Instance.ShowPopup(); break;
            case "quick":
                Meta.Economy.Offline.OfflineEarningController.Instance.ShowPopup();
                Meta.Economy.Offline.OfflineEarningController.Instance.ShowQuickEarning();
                break;
            case "stages": popups.ShowPopup(PopupName.ExtraStageReward, false); break;
            case "levels": popups.ShowPopup(PopupName.ExtraLevelReward, false); break;
            case "quests": popups.ShowPopup(PopupName.Quest, false); break;
            case "daily": Quests.DailyQuestController.Instance.OpenPopup(); break;
            case "milestone":
                // What the last milestone chest holds, as a press before it opens shows it.
                Quests.DailyQuestController.Instance.OpenPopup();
                Quests.DailyQuestController.Instance.ShowChestPreview(3);
                break;
            case "chapterchest": Meta.Economy.Tracks.RewardChapterController.Instance.listRewardChapterBTN[2].ShowInfor(); break;
            case "pass": popups.ShowPopup(PopupName.BattlePass, false); break;
            case "event": popups.ShowPopup(PopupName.PopupEvent, false); break;
            case "chest1": OpenChest<ChestOneUI>(); break;
            case "chest2": OpenChest<ChestTwoUI>(); break;
            case "burst":
                swiper.ClickPage(0);
                EffectUIController.Instance.CreateGetGoldFx(null);
                EffectUIController.Instance.CreateGetGemFx(null);
                EffectUIController.Instance.CreateKeyTwoFx(3, null);
                break;
            case "item": popups.ShowPopupItemInfor(FirstItem()); break;
            case "recycle": popups.ShowPopupRecycleImte(FirstItem()); break;
            case "fuse": popups.ShowPopup(PopupName.Fuse, false); break;
            case "loading":
                // The overlay alone, as a load shows it, without starting one.
                var loading = LoadingController.Instance;
                loading.popupLoading.SetActive(true);
                loading.progress.text = LoadProgress.Text(0.5f);
                break;
            default:
                if (what.StartsWith("page") && int.TryParse(what[4..], out int page)) swiper.ClickPage(page);
                else if (what.StartsWith("stage") && int.TryParse(what[5..], out int chapter)) popups.ShowPopupConfirmSelectChapter(chapter);
                break;
        }
    }

    static Profile.MItem FirstItem() => Profile.PlayerDataManager.Instance.playerData.inventoryData.listItem.FirstOrDefault();

    /// <summary>Presses the button the chest shows: its key, its gem price or the free video.</summary>
    void OpenChest<T>() where T : ChestPanelUI
    {
        swiper.ClickPage(HomePages.Shop);
        var chest = World.FindObjectOfType<T>();
        if (chest.keySection.ActiveSelf) chest.OpenWithKey();
        else if (chest.gemSection.ActiveSelf) chest.OpenWithGem();
        else chest.ClickWatchAdsBTN();
    }

    static void ShowSampleRewards()
    {
        var rewards = RewardController.Instance;
        (RewardType type, int qty, ItemType slot)[] samples =
        {
            (RewardType.Gold, 12500, 0), (RewardType.Gem, 50, 0), (RewardType.Energy, 10, 0), (RewardType.RewardKeyChestOne, 1, 0),
            (RewardType.Scroll, 3, ItemType.Ring), (RewardType.RewardExp, 800, 0), (RewardType.RandomWeapon, 1, ItemType.Weapon),
        };
        foreach (var (type, qty, slot) in samples)
        {
            var reward = new Reward();
            reward.SetUp(type, qty, 0, slot, Rarity.Epic, 1);
            rewards.AddRewardView().SetUp(reward);
        }
        rewards.ShowReward();
    }
}
