/*
 * Lays out the item popup and runs its buttons. Build creates the controls once and leaves their
 * texts empty; SetUp then fills them from one item and keeps that item in currentItem, the field
 * the button handlers work on. Equip and UnEquip change the inventory and end in AfterWearing,
 * which saves, refreshes the inventory page and closes the popups. UpgradeItem keeps the popup
 * open instead and runs SetUp again, so the level, price and buttons follow the changed item.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Tweening;
using Brimlode.Engine.UI;
using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// One item up close: picture, rarity, level, strength, the four rarity skills, its story, and the buttons to wear
/// or take it off, upgrade it and recycle it.
/// </summary>
public sealed class PopupItemInfor : Popup
{
    /// <summary>
    /// One label per rarity, in enum order. SetUp compares the index with the rarity's number, so
    /// the enum has to count up from 0 without gaps.
    /// </summary>
    public readonly List<Label> listTitle = new();
    public Label itemNameTxt, levelTxt, atkTxt, hpTxt, goldUpgadeTxt, scrollNeedToUpdateTxt, itemDescription;
    public GameObject atkObj, hpObj, scrollObj, maxLevelObj;
    public Button recycleButton, btnEquip, btnUnequip, btnUpgrade;
    public ItemTile btnItem;
    /// <summary>
    /// Filled in the order Rare, Epic, Mythic, Legendary. SetUp reads a four-entry skill array by
    /// the same index, so the order and the count must match it.
    /// </summary>
    public readonly List<ItemDescription> listItemDescriptionSpecialSkill = new();
    public Image scrollImg, iconUpgrade;
    public KeyboardGrid keys;
    public string upgradeClip = GameSounds.LevelUp;
    public int maxLevel = GameConfig.maxNormalLevel;
    /// <summary>
    /// The same object the caller passed to SetUp, not a copy, so an upgrade made on it shows at
    /// the next redraw.
    /// </summary>
    public MItem currentItem;
    public int scrollQty;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public void SetUp(MItem item)
    {
        currentItem = item;
        atkObj.SetActive(false);
        hpObj.SetActive(false);
        // Level 1 is what recycling returns an item to, so there is nothing to refund and the
        // button is hidden.
        recycleButton.gameObject.SetActive(item.itemLevel > 1);
        btnItem.Show(item);

        var data = item.GetItemData();
        // Without item data the four blank entries only keep the array's length; the loop then
        // prints an empty text and never looks a skill up.
        var skills = data == null ? new ItemSkill[4] : new[] { data.rareSkill, data.epicSkill, data.mythicSkill, data.legendarySkill };
        for (int i = 0; i < listItemDescriptionSpecialSkill.Count; i++)
        {
            var row = listItemDescriptionSpecialSkill[i];
            row.SetUp(data == null ? "" : ItemSkillDescriptions.Get(skills[i]));
            // Row i lights from rarity number i + 2: row 0 needs 2 and row 3 needs 5. An item of
            // rarity 3 therefore has rows 0 and 1 lit and the other two dimmed.
            if ((int)item.itemRarity >= i + 2) row.Active(); else row.UnActive();
        }
        for (int i = 0; i < listTitle.Count; i++) listTitle[i].gameObject.SetActive(i == (int)item.itemRarity);
        itemNameTxt.text = data?.displayName ?? item.GetItemName();

        bool attack = ItemStrength.IsAttackKind(item.itemType);
        // The attack and hit point lines sit on the same spot, so just one may show. Both texts
        // are filled anyway, the hidden one unseen.
        atkObj.SetActive(attack);
        hpObj.SetActive(!attack);
        atkTxt.text = "+" + item.GetItemATK();
        hpTxt.text = "+" + item.GetItemHP();
        scrollImg.sprite = ItemDataManager.Instance.GetScollSprite(item.itemType);

        // The two buttons share one place in the bottom row, and isEquip decides which of them is
        // visible.
        btnEquip.gameObject.SetActive(!item.isEquip);
        btnUnequip.gameObject.SetActive(item.isEquip);
        itemDescription.text = data?.itemDescription ?? "";
        SetUpUpgrade(item);
    }

    /// <summary>The level line, the scroll line or the maximum mark, and whether the upgrade button can be pressed.</summary>
    void SetUpUpgrade(MItem item)
    {
        maxLevel = ItemUpgrade.GetUpgradeCap(item.itemRarity);
        scrollQty = Profile.GetScrollQuantity(item.itemType);
        bool atCap = ItemUpgrade.IsAtCap(item);
        // The result can go unchecked because at the cap the scroll line and the upgrade button,
        // which carry both prices, are hidden.
        ItemUpgrade.TryGetPrice(item.itemLevel, out int gold, out int scrolls);
        levelTxt.text = "Level: " + item.itemLevel + "/" + maxLevel;
        scrollNeedToUpdateTxt.text = EquipmentTexts.ScrollsForUpgrade(scrollQty, scrolls);
        scrollNeedToUpdateTxt.color = scrollQty >= scrolls ? UIStyle.TextPrimary : UIStyle.TextBad;
        scrollObj.SetActive(!atCap);
        maxLevelObj.SetActive(atCap);
        btnUpgrade.gameObject.SetActive(!atCap);
        // Below the cap the button stays visible even when the upgrade is refused: it can't be
        // pressed and loses its arrow, while the text colours show whether gold or scrolls are
        // short.
        bool can = ItemUpgrade.CanUpgrade(Profile, item);
        btnUpgrade.interactable = can;
        iconUpgrade.gameObject.SetActive(can);
        goldUpgadeTxt.text = NUntils.FormatMoney(gold);
        goldUpgadeTxt.color = Profile.gold >= gold ? UIStyle.TextPrimary : UIStyle.TextBad;
    }

    public void Equip()
    {
        if (currentItem == null) return;
        Profile.inventoryData.EquipItem(currentItem);
        AfterWearing();
    }

    public void UnEquip()
    {
        if (currentItem == null) return;
        Profile.inventoryData.UnEquipItem(currentItem);
        AfterWearing();
    }

    /// <summary>
    /// Runs after the inventory call, because it reads the new isEquip and saves the changed
    /// profile. It closes every open popup, not just this one.
    /// </summary>
    void AfterWearing()
    {
        btnEquip.gameObject.SetActive(!currentItem.isEquip);
        btnUnequip.gameObject.SetActive(currentItem.isEquip);
        PlayerDataManager.Instance.SaveData();
        InventoryUI.Instance.Setup();
        PopupController.Instance.CloseAll();
    }

    /// <summary>Pays and levels up (saved at once); the popup then shows the new level and the next price.</summary>
    public void UpgradeItem()
    {
        // When the upgrade is refused there is no sound, animation or redraw, but the inventory
        // page is still refreshed below.
        if (currentItem != null && ItemUpgrade.UpgradeItem(Profile, currentItem))
        {
            SoundManager.Instance.PlaySound(upgradeClip, 1f);
            PlayUpgrade();
            // Redraws everything that depends on the level: going from 1 to 2 also brings up the
            // recycle button, and reaching the cap swaps the upgrade button for the maximum mark.
            SetUp(currentItem);
        }
        InventoryUI.Instance.Setup();
    }

    /// <summary>The picture jumps up in size and settles: the popup's upgrade animation.</summary>
    void PlayUpgrade()
    {
        var t = btnItem.transform;
        // A quick second press would otherwise leave the earlier tween writing the scale against
        // the new one.
        t.KillTweens();
        t.localScale = new Vector2(1.2f);
        t.TweenScale(Vector2.One, 0.3f, Ease.OutBack).SetUpdate(true);
    }

    public void ClickRecycleButton()
    {
        // Only hands the item on to the recycle popup; nothing is refunded or changed until the
        // player confirms there.
        if (currentItem != null) PopupController.Instance.ShowPopupRecycleImte(currentItem);
    }

    public static PopupItemInfor Build(Component parent)
    {
        const float Width = 940, Height = 1300;
        var popup = PopupFrame.Build<PopupItemInfor>(parent, "PopupItemInfor", "", Width, Height);
        popup.popupName = PopupName.ItemInfor;
        var card = PopupFrame.Card(popup);
        // The frame's title label is found by its name, so renaming that child breaks this line.
        // SetUp writes the item's name into it.
        popup.itemNameTxt = card.transform.Find("Title").gameObject.GetComponent<Label>();

        // All the titles are stacked on one spot, and SetUp leaves just the matching one active.
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            var title = UIBuilder.Label(card, rarity.ToString(), 40f, "Title" + rarity).Anchor(Anchors.Top).Pos(0, 130).Size(600, 60);
            title.bold = true;
            title.outline = true;
            title.color = RarityLooks.Colour(rarity);
            popup.listTitle.Add(title);
        }

        popup.btnItem = ItemTile.Picture(card, "Item", 250).Anchor(Anchors.TopLeft).Pos(60, 210);
        var facts = UIBuilder.Empty(card, "Facts").Anchor(Anchors.TopLeft).Pos(350, 210).Size(530, 250);
        popup.levelTxt = Line(facts, 0, 44f);
        popup.levelTxt.bold = true;
        (popup.atkObj, _, popup.atkTxt) = IconLine(facts, "Attack", EquipmentLooks.Attack, 85);
        (popup.hpObj, _, popup.hpTxt) = IconLine(facts, "HitPoints", EquipmentLooks.HitPoints, 85);
        (popup.scrollObj, popup.scrollImg, popup.scrollNeedToUpdateTxt) = IconLine(facts, "Scroll", null, 170);
        // Takes the same place as the scroll line above, since SetUpUpgrade shows one or the
        // other.
        var max = UIBuilder.Label(facts, "MAX LEVEL", 44f, "MaxLevel").Anchor(Anchors.TopLeft).Pos(0, 170).Size(530, 70);
        max.bold = true;
        max.outline = true;
        max.color = UIStyle.TextWarning;
        max.alignment = TextAlign.Left;
        popup.maxLevelObj = max.gameObject;

        popup.itemDescription = UIBuilder.Label(card, "", 34f, "Description").Anchor(Anchors.Top).Pos(0, 480).Size(Width - 120, 110);
        popup.itemDescription.color = UIStyle.TextSecondary;
        string[] rows = { "Rare", "Epic", "Mythic", "Legendary" };
        // Rows are 100 high and 112 apart, so they start at 610, 722, 834 and 946 with a gap of 12
        // between them.
        for (int i = 0; i < rows.Length; i++)
            popup.listItemDescriptionSpecialSkill.Add(ItemDescription.Build(card, rows[i], Width - 100, 100).Anchor(Anchors.Top).Pos(0, 610 + i * 112));

        popup.recycleButton = PopupFrame.BottomButton(popup, "Recycle", popup.ClickRecycleButton, ButtonStyle.Danger, -300, 260);
        popup.btnEquip = PopupFrame.BottomButton(popup, "Equip", popup.Equip, ButtonStyle.Primary, 0, 280);
        popup.btnUnequip = PopupFrame.BottomButton(popup, "Take Off", popup.UnEquip, ButtonStyle.Secondary, 0, 280);
        popup.btnUpgrade = PopupFrame.BottomButton(popup, "Upgrade", popup.UpgradeItem, ButtonStyle.Primary, 300, 260);
        popup.btnUpgrade.gameObject.name = "Upgrade";
        // Keeps the word in the upper part of the button and leaves the lower part to the price
        // strip built next.
        popup.btnUpgrade.label.Stretch(0, 8, 0, 62);
        popup.btnUpgrade.label.fontSize = 40f;
        var price = UIBuilder.Empty(popup.btnUpgrade, "Price").Stretch(0, 64, 0, 10);
        CurrencyIcons.Gold(price).Anchor(Anchors.Left).Pos(30, 0).Size(48, 48).raycastTarget = false;
        popup.goldUpgadeTxt = UIBuilder.Label(price, "", 36f, "PriceText").Stretch(84, 0, 50, 0);
        popup.goldUpgadeTxt.bold = true;
        popup.iconUpgrade = UIBuilder.Image(popup.btnUpgrade, "UpgradeIcon", EquipmentLooks.UpgradeArrow).Anchor(Anchors.Right).Pos(-14, 26).Size(44, 44);
        popup.iconUpgrade.raycastTarget = false;
        foreach (var b in new[] { popup.recycleButton, popup.btnEquip, popup.btnUnequip, popup.btnUpgrade }) b.Size(b.uiRect.sizeDelta.X, 150);

        popup.keys = popup.AddComponent<KeyboardGrid>();
        // Keys count only while this popup is on top, so a popup opened over it does not share its
        // key presses.
        popup.keys.isActive = () => popup.IsOnTop;
        popup.keys.buttons = () => new[] { popup.btnEquip, popup.btnUnequip, popup.btnUpgrade, popup.recycleButton };
        return popup;
    }

    static Label Line(UIRect facts, float top, float size)
    {
        var label = UIBuilder.Label(facts, "", size, "Level").Anchor(Anchors.TopLeft).Pos(0, top).Size(530, 70);
        label.alignment = TextAlign.Left;
        return label;
    }

    /// <summary>
    /// The icon may be null, as for the scroll line, whose picture SetUp picks by item type. The
    /// text starts at 84: the 64 wide icon and a gap of 20.
    /// </summary>
    static (GameObject holder, Image icon, Label text) IconLine(UIRect facts, string name, string icon, float top)
    {
        var holder = UIBuilder.Empty(facts, name).Anchor(Anchors.TopLeft).Pos(0, top).Size(530, 70);
        var image = UIBuilder.Image(holder, "Icon", icon).Anchor(Anchors.Left).Size(64, 64);
        image.raycastTarget = false;
        var text = UIBuilder.Label(holder, "", 44f, "Value").Stretch(84, 0, 0, 0);
        text.alignment = TextAlign.Left;
        text.bold = true;
        return (holder.gameObject, image, text);
    }
}
