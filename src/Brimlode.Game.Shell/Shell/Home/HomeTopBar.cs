/*
 * Builds the home screen's top bar in one pass and wires it to two collaborators. Build lays the
 * pieces out from left to right, and the helpers each return the pill or button they made. Build
 * then hands those to the PageSwiper, which shows or hides them as pages turn, and to the
 * EffectUIController as targets. The class keeps no state of its own: after Build, the attached
 * components hold the labels they update.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Home.Counters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// The bar across the top: the player's name, gold, gems, energy with its countdown (mystic stones on the talents
/// page, chest keys on the shop page) and settings. The reward bursts fly to these counters.
/// </summary>
public static class HomeTopBar
{
    /// <summary>Gold and gem pills: the icon overhangs the left end by 10, the amount takes the room right of it.</summary>
    const float ShopPillWidth = 200, IconSize = 96, IconLeft = -10, ValueLeft = IconLeft + IconSize + 6, ValueRight = 14, ValueFontSize = 40;

    /// <summary>
    /// Call this before the swiper's Start, which runs UpdatePage for the first page. UpdatePage
    /// skips counters that are still null, so one assigned later would stay visible until the next
    /// page turn.
    /// </summary>
    public static void Build(UIRoot ui, PageSwiper swiper, EffectUIController effects)
    {
        var bar = UIBuilder.Panel(ui, "TopBar").Anchor(Anchors.Top).Size(1080, HomeScene.TopBarHeight);
        bar.cornerRadius = 0;

        var nameButton = UIBuilder.Button(bar, "", () => PopupController.Instance.ShowPopup(PopupName.ChangeName, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(20, 0).Size(220, 110);
        // PlayerNameComponent.Show returns at once while nameTxt is null, so it depends on this
        // assignment to write the name into the button's label.
        nameButton.AddComponent<PlayerNameComponent>().nameTxt = nameButton.label;

        var gold = ShopButton<PlayerGold>(bar, 256, ShellLooks.Gold, swiper);
        // The click handler is added here because the counter it calls is attached only after the
        // button exists.
        gold.button.onClick.Add(gold.counter.ShowShopGold);
        effects.goldTargetPosition = gold.button.uiRect;
        var gem = ShopButton<PlayerGem>(bar, 472, ShellLooks.Gem, swiper);
        gem.button.onClick.Add(gem.counter.ShowShopGem);
        effects.gemTargetPosition = gem.button.uiRect;
        // Energy, mystic stones and keys share the slot at 690. UpdatePage activates one of them
        // per page: keys on page 0, mystic stones on page 3, energy on the others. A new counter
        // in this slot needs a case there too.
        var energy = EnergyCounter(bar, 690);
        swiper.energyComponent = energy.gameObject;
        effects.energyTargetPosition = energy.uiRect;
        var mystic = Pill(bar, 690, 180, ShellLooks.MysticStone);
        Counter<PlayerMysticStone>(mystic);
        swiper.mysticStoneComponent = mystic.gameObject;
        effects.mysticStoneTargetPosition = mystic.uiRect;
        var keys = KeyCounter(bar, 690);
        swiper.keyComponent = keys.gameObject;
        effects.keyTargetPosition = keys.uiRect;

        UIBuilder.Button(bar, "•••", () => PopupController.Instance.ShowPopup(PopupName.Setting, false), ButtonStyle.Secondary).Anchor(Anchors.Right).Pos(-20, 0).Size(110, 110);
    }

    static Panel Pill(Panel bar, float left, float width, string icon)
    {
        var pill = UIBuilder.Panel(bar, "Counter").Anchor(Anchors.Left).Pos(left, 0).Size(width, 96);
        pill.color = UIStyle.FieldFill;
        // Half the pill's height of 96, which makes the ends fully round.
        pill.cornerRadius = 48;
        UIBuilder.Image(pill, "Icon", icon).Anchor(Anchors.Left).Pos(-10, 0).Size(96, 96).raycastTarget = false;
        return pill;
    }

    static T Counter<T>(Component pill) where T : ProfileCounter, new()
    {
        var counter = pill.AddComponent<T>();
        counter.valueTxt = UIBuilder.Label(pill, "0", 40f, "Value").Stretch(86, 0, 12, 0);
        counter.valueTxt.bold = true;
        return counter;
    }

    /// <summary>A counter pill that is also a button: tapping it opens the shop page.</summary>
    static (T counter, Button button) ShopButton<T>(Panel bar, float left, string icon, PageSwiper swiper) where T : ShopCounter, new()
    {
        var button = UIBuilder.Button(bar, null, null, ButtonStyle.Secondary).Anchor(Anchors.Left).Pos(left, 0).Size(ShopPillWidth, 96);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Icon", icon).Anchor(Anchors.Left).Pos(IconLeft, 0).Size(IconSize, IconSize).raycastTarget = false;
        var counter = Counter<T>(button);
        // Replaces the insets Counter just set, because this pill is narrower: 92 on the left and
        // 14 on the right leave 94 of its 200 for the amount.
        counter.valueTxt.Stretch(ValueLeft, 0, ValueRight, 0);
        counter.oneLineFontSize = ValueFontSize;
        counter.swiper = swiper;
        return (counter, button);
    }

    /// <summary>Both chest keys in one pill: the silver key's count, then the gold key's.</summary>
    static Panel KeyCounter(Panel bar, float left)
    {
        var pill = Pill(bar, left, 250, ItemDataManager.Instance.chestOneKeySprite);
        pill.gameObject.name = "KeyCounter";
        // Each key count gets its own child object, so two counters of the same type can each hold
        // their own label; chestTwo tells the second from the first.
        Counter<PlayerChestKey>(UIBuilder.Empty(pill, "KeyOne")).valueTxt.Stretch(80, 0, 130, 0);
        UIBuilder.Image(pill, "IconKeyTwo", ItemDataManager.Instance.chestTwoKeySprite).Anchor(Anchors.Left).Pos(118, 0).Size(80, 80).raycastTarget = false;
        var two = Counter<PlayerChestKey>(UIBuilder.Empty(pill, "KeyTwo"));
        two.chestTwo = true;
        two.valueTxt.Stretch(196, 0, 10, 0);
        return pill;
    }

    /// <summary>Energy "n/30" with the refill countdown under it; pressing it opens the energy popup.</summary>
    static Button EnergyCounter(Panel bar, float left)
    {
        var button = UIBuilder.Button(bar, null, () => PopupController.Instance.ShowPopup(PopupName.PurchaseEnergy, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Left).Pos(left, 0).Size(250, 130);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Icon", ShellLooks.Energy).Anchor(Anchors.Left).Pos(-6, 0).Size(90, 90).raycastTarget = false;
        var energy = button.AddComponent<EnergyComponent>();
        // The two labels split the height of 130: the value takes 8 to 78 from the top, and the
        // countdown 78 to 120.
        energy.energyTxt = UIBuilder.Label(button, "", 40f, "Value").Stretch(80, 8, 10, 52);
        energy.energyTxt.bold = true;
        energy.timeResetEnergy = UIBuilder.Label(button, "", 24f, "Countdown").Stretch(80, 78, 10, 10);
        energy.timeResetEnergy.color = UIStyle.TextSecondary;
        return button;
    }
}
