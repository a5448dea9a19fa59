using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// Builds the Equipment page of the home strip: worn slots beside the avatar (attack items left, hit-point items
/// right), the totals, the scroll counters, the fuse and sort buttons and the item grid, with keyboard use.
/// </summary>
public static class InventoryPage
{
    public const int Page = 1;
    const float SlotSize = 140f, AvatarSize = 300f, GridTop = 826f, ToolHeight = 100f;

    public static InventoryUI Build(Panel frame, PageSwiper swiper)
    {
        EquipmentLooks.Register();
        new GameObject("ItemSkillController").AddComponent<ItemSkillController>();
        var inventory = frame.AddComponent<InventoryUI>();

        inventory.playerAvatar = PlayerAvatar.Build(frame, "PlayerAvatar", AvatarSize).Anchor(Anchors.Top).Pos(0, 185);
        inventory.itemWeaponEquip = Slot(frame, ItemType.Weapon, left: true, row: 0);
        inventory.itemWingEquip = Slot(frame, ItemType.Wing, left: true, row: 1);
        inventory.itemRingEquip = Slot(frame, ItemType.Ring, left: true, row: 2);
        inventory.itemMaskEquip = Slot(frame, ItemType.Mask, left: false, row: 0);
        inventory.itemClothEquip = Slot(frame, ItemType.Cloth, left: false, row: 1);
        inventory.itemShieldEquip = Slot(frame, ItemType.Shield, left: false, row: 2);
        inventory.playerAtkTxt = Total(frame, EquipmentLooks.Attack, -150);
        inventory.playerHPTxt = Total(frame, EquipmentLooks.HitPoints, 150);

        var scrolls = UIBuilder.Empty(frame, "Scrolls").Anchor(Anchors.Top).Pos(0, 612).Size(960, 70);
        ItemType[] kinds = { ItemType.Weapon, ItemType.Wing, ItemType.Ring, ItemType.Mask, ItemType.Cloth, ItemType.Shield };
        for (int i = 0; i < kinds.Length; i++)
            inventory.listScroll.Add(BTNScroll.Build(scrolls, kinds[i], 150, 70).Anchor(Anchors.Left).Pos(i * 162, 0));

        var fuse = UIBuilder.Button(frame, "Fuse", () => PopupController.Instance.ShowPopup(PopupName.Fuse, false), ButtonStyle.Primary)
            .Anchor(Anchors.Top).Pos(-200, 702);
        var sort = UIBuilder.Button(frame, "Sort", inventory.ClickSort, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(200, 702);
        inventory.textSort = sort.label;

        inventory.contentItem = UIBuilder.ScrollList(frame, "ItemGrid");
        // Fuse and Sort grow taller with the interface size; the item list under them scrolls, so it gives up the room.
        FactorLayout.Attach(fuse, f =>
        {
            float height = ToolHeight * f;
            fuse.Size(360, height);
            sort.Size(360, height);
            inventory.contentItem.Stretch(30, GridTop + height - ToolHeight, 30, 24);
        });
        inventory.contentItem.layoutChildren = false;
        ScrollContent.Ensure(inventory.contentItem);
        inventory.emptyTxt = UIBuilder.Label(inventory.contentItem, "What you are not wearing shows here. Battles and chests bring more.", 40f, "Empty");
        inventory.emptyTxt.color = UIStyle.TextSecondary;

        var keys = frame.AddComponent<KeyboardGrid>();
        keys.anyArrowEngages = false;
        keys.scroll = inventory.contentItem;
        keys.isActive = () => swiper.currentPage == Page && swiper.canDrag && !PopupController.Instance.AnyOpen;
        keys.buttons = () => inventory.Slots().Select(s => s.button).Append(fuse).Append(sort)
            .Concat(inventory.GridButtons().Select(b => b.button)).ToList();

        swiper.pageShown += page => { if (page == Page) inventory.Setup(); };
        return inventory;
    }

    /// <summary>The small avatar just left of the battle page's start button, kept dressed by the inventory.</summary>
    public static void AddHomeAvatar(Button startButton)
    {
        const float Size = 150f, Margin = 24f;
        var start = startButton.uiRect;
        var avatar = PlayerAvatar.Build(start.parentRect, "PlayerAvatarHome", Size);
        var r = avatar.GetComponent<UIRect>();
        r.anchorMin = start.anchorMin;
        r.anchorMax = start.anchorMax;
        r.pivot = new Vector2(0.5f, 0.5f);
        // After the page's own layout, which moves and grows the start button with the interface size.
        FactorLayout.Attach(start.parentRect, _ =>
        {
            var centre = start.anchoredPosition + (new Vector2(0.5f, 0.5f) - start.pivot) * start.sizeDelta;
            r.anchoredPosition = new Vector2(centre.X - start.sizeDelta.X / 2 - Margin - Size / 2, centre.Y);
        });
        InventoryUI.Instance.playerAvatarHome = avatar;
    }

    /// <summary>The slot's frame with a faint picture of what goes there, and the worn item's button over it.</summary>
    static BTNItem Slot(Panel frame, ItemType slot, bool left, int row)
    {
        float x = left ? 40 : -40, y = 140 + row * 155;
        var anchor = left ? Anchors.TopLeft : Anchors.TopRight;
        var empty = UIBuilder.Panel(frame, slot + "Empty").Anchor(anchor).Pos(x, y).Size(SlotSize, SlotSize);
        empty.color = UIStyle.FieldFill;
        // A pale rim and a clear ghost of the slot's item: an empty slot reads as a place waiting to be filled.
        empty.rimColor = UIStyle.TextSecondary.WithAlpha(0.55f);
        var hint = UIBuilder.Image(empty, "Hint", ItemLooks.SpriteName(slot, 1)).Stretch(24, 24, 24, 24);
        hint.color = Engine.Rendering.Color.White.WithAlpha(0.3f);
        hint.preserveAspect = true;
        hint.raycastTarget = false;
        var button = BTNItem.Build(frame, "Worn" + slot, SlotSize).Anchor(anchor).Pos(x, y);
        button.gameObject.SetActive(false);
        return button;
    }

    static Label Total(Panel frame, string icon, float x)
    {
        var pill = UIBuilder.Panel(frame, "Total").Anchor(Anchors.Top).Pos(x, 500).Size(260, 80);
        pill.color = UIStyle.FieldFill;
        pill.cornerRadius = 40;
        UIBuilder.Image(pill, "Icon", icon).Anchor(Anchors.Left).Pos(10, 0).Size(64, 64).raycastTarget = false;
        var value = UIBuilder.Label(pill, "0", 44f, "Value").Stretch(80, 0, 16, 0);
        value.bold = true;
        return value;
    }
}
