/*
 * Builds the top bar from left to right at fixed offsets and connects each piece to the profile.
 * Counter puts a ProfileCounter and its label on any pill, and ShopButton reuses it for pills that
 * can be pressed. Gold and gems get their click handlers from their counters, while the energy and
 * mystic stone objects are handed to the swiper.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home.Counters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The bar across the top: the player's name, gold, gems, energy with its countdown (or mystic stones) and settings.</summary>
public static class HomeTopBar
{
    public static void Build(UIRoot ui, PageSwiper swiper, PopupSetting setting)
    {
        // The offsets are chosen to fit 1080: the name ends at 270, gold runs from 290 to 470,
        // gems from 490 to 670, energy from 690 to 940, and settings starts at 950.
        var bar = UIBuilder.Panel(ui, "TopBar").Anchor(Anchors.Top).Size(1080, HomeScene.TopBarHeight);
        bar.cornerRadius = 0;

        var nameButton = UIBuilder.Button(bar, "", () => PopupController.Instance.ShowPopup(PopupName.ChangeName, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(20, 0).Size(250, 110);
        nameButton.AddComponent<PlayerNameComponent>().nameTxt = nameButton.label;

        var gold = ShopButton<PlayerGold>(bar, 290, ShellLooks.Gold, swiper);
        // The handler is a method of the counter, which is created on the button, so it is added
        // afterwards instead of being passed in.
        gold.button.onClick.Add(gold.counter.ShowShopGold);
        var gem = ShopButton<PlayerGem>(bar, 490, ShellLooks.Gem, swiper);
        gem.button.onClick.Add(gem.counter.ShowShopGem);
        swiper.energyComponent = EnergyCounter(bar, 690);
        // The stones take the same left edge as energy, so the two would overlap if both were
        // visible.
        swiper.mysticStoneComponent = Counter<PlayerMysticStone>(Pill(bar, 690, 180, ShellLooks.MysticStone)).gameObject;

        UIBuilder.Button(bar, "•••", setting.Show, ButtonStyle.Secondary).Anchor(Anchors.Right).Pos(-20, 0).Size(110, 110);
    }

    static Panel Pill(Panel bar, float left, float width, string icon)
    {
        var pill = UIBuilder.Panel(bar, "Counter").Anchor(Anchors.Left).Pos(left, 0).Size(width, 96);
        pill.color = UIStyle.FieldFill;
        // Half of the height of 96, which gives the pill fully round ends.
        pill.cornerRadius = 48;
        UIBuilder.Image(pill, "Icon", icon).Anchor(Anchors.Left).Pos(-10, 0).Size(96, 96).raycastTarget = false;
        return pill;
    }

    /// <summary>
    /// Taking any Component lets a plain panel and a button share this. The counter lives on the
    /// pill itself, so its gameObject is the whole pill, icon included.
    /// </summary>
    static T Counter<T>(Component pill) where T : ProfileCounter, new()
    {
        var counter = pill.AddComponent<T>();
        // The icon starts at -10 and is 96 wide, so it ends at 86, exactly where the number's area
        // begins.
        counter.valueTxt = UIBuilder.Label(pill, "0", 40f, "Value").Stretch(86, 0, 12, 0);
        counter.valueTxt.bold = true;
        return counter;
    }

    /// <summary>A counter pill that is also a button: tapping it opens the shop page.</summary>
    static (T counter, Button button) ShopButton<T>(Panel bar, float left, string icon, PageSwiper swiper) where T : ShopCounter, new()
    {
        var button = UIBuilder.Button(bar, null, null, ButtonStyle.Secondary).Anchor(Anchors.Left).Pos(left, 0).Size(180, 96);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Icon", icon).Anchor(Anchors.Left).Pos(-10, 0).Size(96, 96).raycastTarget = false;
        var counter = Counter<T>(button);
        counter.swiper = swiper;
        return (counter, button);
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
        // The two labels share the height of 130: the value ends 52 above the bottom, at 78, and
        // the countdown starts at 78.
        energy.energyTxt = UIBuilder.Label(button, "", 40f, "Value").Stretch(80, 8, 10, 52);
        energy.energyTxt.bold = true;
        energy.timeResetEnergy = UIBuilder.Label(button, "", 24f, "Countdown").Stretch(80, 78, 10, 10);
        energy.timeResetEnergy.color = UIStyle.TextSecondary;
        return button.gameObject;
    }
}
