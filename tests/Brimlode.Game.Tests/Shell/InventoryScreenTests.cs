/*
 * Plays through the inventory page with its item popup, recycle and fuse screens. A test puts
 * items into the profile with Own and then calls OpenInventory, so the grid is built with them.
 * Taps and keys go through the engine where the press itself matters; other steps call the screens
 * directly. Results are read from the screen and the item objects, and for equipping and sorting
 * also from the stored player data.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Equipment;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public sealed class InventoryScreenTests : ShellTestBase
{
    static PageSwiper Swiper => World.FindObjectOfType<PageSwiper>();
    static InventoryUI Inventory => InventoryUI.Instance;
    static PopupItemInfor ItemPopup => (PopupItemInfor)Registered(PopupName.ItemInfor);

    /// <summary>
    /// Returns the very object the profile holds, which the later lookups and Assert.Same checks
    /// against buttons and slots rely on.
    /// </summary>
    static MItem Own(ItemName name, ItemType type, Rarity rarity = Rarity.Normal, int level = 1, bool worn = false)
    {
        var item = new MItem(name, type, rarity, level, worn);
        Profile.AddItem(item);
        return item;
    }

    static void OpenInventory()
    {
        OpenHome();
        Swiper.ClickPage(InventoryPage.Page);
        // Lets the page glide finish, so that the buttons are at rest before a test taps their
        // rectangles.
        EngineLoop.Advance(0.6f);
    }

    /// <summary>
    /// Null means that the item has no button in the grid, as is the case for a worn item.
    /// </summary>
    static BTNItem GridButtonOf(MItem item) => Inventory.GridButtons().FirstOrDefault(b => b.item == item);

    [Fact]
    public void Equipping_moves_the_item_from_the_grid_into_its_slot_and_the_old_one_back_and_the_totals_follow()
    {
        var old = Own(ItemName.Weapon1, ItemType.Weapon, worn: true);
        var better = Own(ItemName.Weapon5, ItemType.Weapon, Rarity.Epic, 5);
        OpenInventory();
        string attackBefore = Inventory.playerAtkTxt.text;

        Tap(GridButtonOf(better).button.uiRect);
        Assert.True(ItemPopup.IsOpen);
        Tap(ItemPopup.btnEquip.uiRect);

        Assert.False(ItemPopup.IsOpen);
        Assert.Same(better, Inventory.itemWeaponEquip.item);
        Assert.NotNull(GridButtonOf(old));
        Assert.Null(GridButtonOf(better));
        // Shows that the total moved at all; the next check ties it to the manager's own figure.
        Assert.NotEqual(attackBefore, Inventory.playerAtkTxt.text);
        Assert.Equal(PlayerDataManager.Instance.GetTotalPlayerATK().ToString(), Inventory.playerAtkTxt.text);
        Assert.Contains("\"isEquip\":true", Prefs.GetString(PlayerDataStore.Key));

        // The worn item has left the grid, so its popup is reached through the slot button.
        Tap(Inventory.itemWeaponEquip.button.uiRect);
        Tap(ItemPopup.btnUnequip.uiRect);
        Assert.False(Inventory.itemWeaponEquip.gameObject.ActiveSelf);
        Assert.NotNull(GridButtonOf(better));
        // No item in the stored text may still be marked as worn. This also proves that the old
        // weapon lost its mark when the better one was put on.
        Assert.DoesNotContain("\"isEquip\":true", Prefs.GetString(PlayerDataStore.Key));
    }

    [Fact]
    public void The_page_opens_in_the_stored_order_and_the_sort_button_moves_on_and_stores_it()
    {
        Profile.currentItemSortType = SortType.SortByRarity;
        // The two items are chosen so that the orders are opposite: the mythic one at level 1
        // leads by rarity, the normal one at level 9 leads by level.
        var normal = Own(ItemName.Wing5, ItemType.Wing, Rarity.Normal, 9);
        var mythic = Own(ItemName.Wing1, ItemType.Wing, Rarity.Mythic, 1);
        OpenInventory();

        Assert.Equal(new[] { mythic, normal }, Inventory.GridButtons().Select(b => b.item));
        Assert.Equal("By Rarity", Inventory.textSort.text);

        Inventory.ClickSort();
        Assert.Equal("By Level", Inventory.textSort.text);
        Assert.Equal(new[] { normal, mythic }, Inventory.GridButtons().Select(b => b.item));
        Assert.Equal(SortType.SortByLevel, PlayerDataStore.Parse(Prefs.GetString(PlayerDataStore.Key), new()).currentItemSortType);
    }

    [Fact]
    public void An_epic_item_shows_its_rare_and_epic_skills_active_and_the_two_above_locked()
    {
        var ring = Own(ItemName.Ring3, ItemType.Ring, Rarity.Epic, 4);
        OpenInventory();

        PopupController.Instance.ShowPopupItemInfor(ring);

        var rows = ItemPopup.listItemDescriptionSpecialSkill.Select(r => r.iconStatus.sprite);
        // The four rows run upwards in rarity, so an epic item gives two checks followed by two
        // locks.
        Assert.Equal(new[] { EquipmentLooks.Check, EquipmentLooks.Check, ShellLooks.Lock, ShellLooks.Lock }, rows);
        Assert.Equal("Level: 4/30", ItemPopup.levelTxt.text);
        Assert.True(ItemPopup.atkObj.ActiveSelf && !ItemPopup.hpObj.ActiveSelf);
        Assert.Equal("+" + ring.GetItemATK(), ItemPopup.atkTxt.text);
    }

    [Fact]
    public void An_item_at_its_cap_shows_the_maximum_mark_and_no_upgrade_anywhere()
    {
        // Level 10 is the cap of a normal item; other tests here show 15 for a good one and 30 for
        // an epic one.
        var hat = Own(ItemName.Mask2, ItemType.Mask, Rarity.Normal, 10);
        // Gold and scrolls are plentiful, so the level cap is the only thing left that can hide
        // the upgrade.
        Profile.gold = 1_000_000;
        Profile.scrollMask = 100;
        OpenInventory();

        Assert.False(GridButtonOf(hat).upgradeIcon.ActiveSelf);
        PopupController.Instance.ShowPopupItemInfor(hat);
        Assert.True(ItemPopup.maxLevelObj.ActiveSelf);
        Assert.False(ItemPopup.btnUpgrade.gameObject.ActiveSelf || ItemPopup.scrollObj.ActiveSelf);
        Assert.True(ItemPopup.recycleButton.gameObject.ActiveSelf);
    }

    [Fact]
    public void One_scroll_short_the_upgrade_button_shows_but_cannot_be_pressed_and_changes_nothing()
    {
        var wand = Own(ItemName.Weapon2, ItemType.Weapon, Rarity.Good, 7);
        Profile.gold = 5000;
        // The upgrade from level 7 takes 3 scrolls. The gold is enough, so the missing scroll
        // alone blocks it.
        Profile.scrollWeapon = 2;
        OpenInventory();
        PopupController.Instance.ShowPopupItemInfor(wand);

        Assert.True(ItemPopup.btnUpgrade.gameObject.ActiveSelf);
        Assert.False(ItemPopup.btnUpgrade.interactable);
        // Calls the handler past the disabled button, so it must check the price itself and leave
        // level, gold and scrolls as they were.
        ItemPopup.UpgradeItem();
        Assert.Equal((7, 5000L, 2), (wand.itemLevel, Profile.gold, Profile.scrollWeapon));

        Profile.scrollWeapon = 3;
        // The scroll count was changed behind the popup's back, so SetUp is called to work out the
        // button's state again.
        ItemPopup.SetUp(wand);
        Tap(ItemPopup.btnUpgrade.uiRect);
        Assert.Equal((8, "Level: 8/15"), (wand.itemLevel, ItemPopup.levelTxt.text));
        Assert.True(GridButtonOf(wand).item.itemLevel == 8);
    }

    [Fact]
    public void Recycling_from_the_popup_pays_the_shown_amounts_and_closes()
    {
        var robe = Own(ItemName.Cloth3, ItemType.Cloth, Rarity.Rare, 10);
        OpenInventory();
        PopupController.Instance.ShowPopupItemInfor(robe);
        Tap(ItemPopup.recycleButton.uiRect);
        var recycle = (PopupRecyle)Registered(PopupName.RecycleItem);
        Assert.True(recycle.IsOpen && !ItemPopup.IsOpen);
        // The popup shortens 1300 gold to x1.3K; the exact amount is checked in the profile below.
        Assert.Equal(("x1.3K", "x18"), (recycle.goldTxt.text, recycle.scrollTxt.text));

        recycle.Confirm();
        // A repeated confirm must not pay twice: gold stays at 1300 and scrolls at 18, with the
        // robe back at level 1.
        recycle.Confirm();

        Assert.False(recycle.IsOpen);
        Assert.Equal((1, 1300L, 18), (robe.itemLevel, Profile.gold, Profile.scrollCloth));
    }

    [Fact]
    public void The_avatars_wear_the_worn_weapon_wing_and_mask_with_the_wing_aura()
    {
        Own(ItemName.Wing3, ItemType.Wing, worn: true);
        Own(ItemName.Mask4, ItemType.Mask, worn: true);
        OpenInventory();

        foreach (var avatar in new[] { Inventory.playerAvatar, Inventory.playerAvatarHome })
        {
            // This test puts on no weapon, and the avatars show entry 0 of their weapon list.
            Assert.True(avatar.listWeapon[0].ActiveSelf);
            // The expected index equals the number in the item's name, 3 for Wing3 and 4 for
            // Mask4, and the aura takes the wing's number.
            Assert.Equal(3, avatar.listWing.FindIndex(v => v.ActiveSelf));
            Assert.Equal(4, avatar.listMask.FindIndex(v => v.ActiveSelf));
            Assert.Equal(3, avatar.magicWave.listMagicWave.FindIndex(v => v.ActiveSelf));
        }
    }

    [Fact]
    public void On_the_page_the_arrows_bring_up_a_ring_that_Enter_presses_and_Esc_drops()
    {
        var wand = Own(ItemName.Weapon1, ItemType.Weapon);
        OpenInventory();
        var keys = Inventory.GetComponent<Engine.UI.KeyboardGrid>();

        PressKey(Key.Down);
        Assert.Equal("Fuse", keys.Highlighted.gameObject.name);
        PressKey(Key.Down);
        Assert.Same(GridButtonOf(wand).button, keys.Highlighted);
        PressKey(Key.Left);
        // Waits out a possible glide, so that a page turn caused by the arrow would show up. While
        // the ring is up, Left must not reach the swiper.
        EngineLoop.Advance(0.6f);
        Assert.Equal(InventoryPage.Page, Swiper.currentPage);

        PressKey(Key.Enter);
        Assert.True(ItemPopup.IsOpen);
        // Esc works in layers: the first press closes the popup and keeps the ring, the second
        // drops the ring. Only then does Left turn the page again.
        PressKey(Key.Escape);
        Assert.False(ItemPopup.IsOpen);
        Assert.NotNull(keys.Highlighted);
        PressKey(Key.Escape);
        Assert.Null(keys.Highlighted);
        PressKey(Key.Left);
        EngineLoop.Advance(0.6f);
        Assert.Equal(0, Swiper.currentPage);
    }

    [Fact]
    public void The_wheel_over_a_full_grid_scrolls_it_and_leaves_the_page_where_it_is()
    {
        // 25 rings make more rows than the grid can show at once, which gives the wheel something
        // to scroll.
        for (int i = 0; i < 25; i++) Own(ItemName.Ring1, ItemType.Ring);
        OpenInventory();
        var grid = Inventory.contentItem.uiRect.rect;
        var over = new System.Numerics.Vector2(grid.x + grid.width / 2, grid.y + grid.height / 2);

        Pointer.Feed(over, false, -1f);
        EngineLoop.Step(1f / 60f);
        // Feeds the same position without wheel movement, so the single notch is not repeated
        // while the frames run on.
        Pointer.Feed(over, false);
        EngineLoop.Advance(0.6f);

        Assert.Equal(InventoryPage.Page, Swiper.currentPage);
        Assert.True(Inventory.contentItem.scrollOffset > 0);
    }

    [Fact]
    public void The_fuse_screen_fuses_three_pressed_copies_and_shows_the_result_then_its_close_button()
    {
        var copies = new[] { Own(ItemName.Shield2, ItemType.Shield, Rarity.Good, 5), Own(ItemName.Shield2, ItemType.Shield, Rarity.Good, 5),
            Own(ItemName.Shield2, ItemType.Shield, Rarity.Good, 5) };
        // A different shield of the same rarity and level, which the fuse must leave alone.
        Own(ItemName.Shield3, ItemType.Shield, Rarity.Good, 5);
        OpenInventory();
        PopupController.Instance.ShowPopup(PopupName.Fuse, false);
        var fuse = FuseController.Instance;

        foreach (var copy in copies) fuse.listBtnFuse.First(b => b.item == copy).Click();
        Assert.True(fuse.btnFuse.gameObject.ActiveSelf);
        // Three copies at level 5 promise level 8 before anything is spent, and the fused item
        // must then have that level.
        Assert.Equal("Lv.8", fuse.itemUpgrade.itemLevel.text);
        Tap(fuse.btnFuse.uiRect);

        Assert.True(fuse.completePopup.ActiveSelf);
        Assert.False(fuse.closeButtonComplete.gameObject.ActiveSelf);
        Assert.Contains(Profile.inventoryData.listItem, i => i.itemName == ItemName.Shield2 && i.itemRarity == Rarity.Rare && i.itemLevel == 8);
        // Four items become two: the fused shield and the Shield3 that took no part.
        Assert.Equal(2, Inventory.GridButtons().Count());
        // The close button arrives later than the result, so it is hidden right after the fuse and
        // expected within 1.6 seconds.
        EngineLoop.Advance(1.6f);
        Assert.True(fuse.closeButtonComplete.gameObject.ActiveSelf);
    }
}
