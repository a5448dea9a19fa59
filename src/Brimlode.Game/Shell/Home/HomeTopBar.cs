using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The bar across the top: the player's name, gold, gems, energy with its countdown (or mystic stones) and settings.</summary>
public static class HomeTopBar
{
    public static void Build(UIRoot ui, PageSwiper swiper, PopupSetting setting)
    {
        var bar = UIBuilder.Panel(ui, "TopBar").Anchor(Anchors.Top).Size(1080, HomeScene.TopBarHeight);
        bar.cornerRadius = 0;

        var nameButton = UIBuilder.Button(bar, "", () => PopupController.Instance.ShowPopup(PopupName.ChangeName, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(20, 0).Size(250, 110);
        nameButton.AddComponent<PlayerNameComponent>().nameTxt = nameButton.label;

        Counter(bar, 290, ShellLooks.Gold, NGameEvent.ChangeGold, d => d.gold);
        Counter(bar, 490, ShellLooks.Gem, NGameEvent.ChangeGem, d => d.gem);
        swiper.energyComponent = EnergyCounter(bar, 690);
        swiper.mysticStoneComponent = Counter(bar, 690, ShellLooks.MysticStone, NGameEvent.ChangeMysticGem, d => d.mysticGem).gameObject;

        UIBuilder.Button(bar, "•••", setting.Show, ButtonStyle.Secondary).Anchor(Anchors.Right).Pos(-20, 0).Size(110, 110);
    }

    static Panel Pill(Panel bar, float left, float width, string icon)
    {
        var pill = UIBuilder.Panel(bar, "Counter").Anchor(Anchors.Left).Pos(left, 0).Size(width, 96);
        pill.color = UIStyle.FieldFill;
        pill.cornerRadius = 48;
        UIBuilder.Image(pill, "Icon", icon).Anchor(Anchors.Left).Pos(-10, 0).Size(96, 96).raycastTarget = false;
        return pill;
    }

    static Panel Counter(Panel bar, float left, string icon, NGameEvent changeEvent, Func<PlayerData, long> read)
    {
        var pill = Pill(bar, left, 180, icon);
        var counter = pill.AddComponent<CurrencyCounter>();
        counter.changeEvent = changeEvent;
        counter.read = read;
        counter.valueTxt = UIBuilder.Label(pill, "0", 40f, "Value").Stretch(86, 0, 12, 0);
        counter.valueTxt.bold = true;
        return pill;
    }

    /// <summary>Energy "n/30" with the refill countdown under it; pressing it opens the energy popup.</summary>
    static GameObject EnergyCounter(Panel bar, float left)
    {
        var button = UIBuilder.Button(bar, null, () => PopupController.Instance.ShowPopup(PopupName.PurchaseEnergy, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(left, 0).Size(250, 130);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Icon", ShellLooks.Energy).Anchor(Anchors.Left).Pos(-6, 0).Size(90, 90).raycastTarget = false;
        var energy = button.AddComponent<EnergyComponent>();
        energy.energyTxt = UIBuilder.Label(button, "", 40f, "Value").Stretch(80, 8, 10, 52);
        energy.energyTxt.bold = true;
        energy.timeResetEnergy = UIBuilder.Label(button, "", 24f, "Countdown").Stretch(80, 78, 10, 10);
        energy.timeResetEnergy.color = UIStyle.TextSecondary;
        return button.gameObject;
    }
}
