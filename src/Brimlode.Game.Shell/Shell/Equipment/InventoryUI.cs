/*
 * Draws the player's inventory from the profile: worn items go to their slots, the others to a
 * grid of reused buttons. Setup does the whole redraw, hiding what was shown, sorting, filling
 * slots and grid, then laying out the grid and refreshing avatars, skills and totals. Start and
 * ClickSort call it here, and the page's swiper and the fuse screen call it from outside.
 * InventoryPage.Build assigns the controls, several of which may be absent and are then skipped.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// The inventory page: the six worn items in their slots around the avatar, the hero's totals, and every item not
/// worn in a sorted grid. Rebuilt whole after every equip, upgrade, recycle and fusion.
/// </summary>
public sealed class InventoryUI : NSingleton<InventoryUI>
{
    public const int Columns = 5;
    public const float Cell = 176f, Gap = 20f;

    public ScrollList contentItem;
    public BTNItem itemWeaponEquip, itemClothEquip, itemWingEquip, itemRingEquip, itemShieldEquip, itemMaskEquip;
    public PlayerAvatar playerAvatar, playerAvatarHome;
    public Label playerAtkTxt, playerHPTxt, textSort;
    public Label emptyTxt;
    public readonly List<BTNScroll> listScroll = new();
    public SortType currentSortType;

    /// <summary>Every grid button made so far; the first <see cref="shownCount"/> show items, the rest wait hidden.</summary>
    public readonly List<BTNItem> listGridButton = new();
    /// <summary>
    /// Counts the buttons in use and is also the index of the next one to hand out, so it must
    /// return to 0 before the grid is refilled.
    /// </summary>
    int shownCount;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public override void Start()
    {
        // The saved order has to be read before the label and the list are drawn from it.
        currentSortType = Profile.currentItemSortType;
        UpdateSortButton();
        Setup();
    }

    public void Setup()
    {
        // Hiding everything first means an item that was taken off or used up leaves no stale
        // button behind.
        foreach (var b in listGridButton) b.gameObject.SetActive(false);
        shownCount = 0;
        foreach (var slot in Slots()) slot.gameObject.SetActive(false);

        var items = Profile.inventoryData.listItem;
        // The loop below fills the grid in list order, so sorting has to come before it.
        ItemSort.Sort(items, currentSortType);
        foreach (var item in items)
        {
            // A worn item never enters the grid; if SlotFor has no slot for its type, it is not
            // drawn at all.
            if (!item.isEquip) NextGridButton().SetUp(item);
            else if (SlotFor(item.itemType) is { } slot)
            {
                slot.SetUp(item);
                slot.gameObject.SetActive(true);
            }
        }
        // Needs the final shownCount, as does the empty text: both must follow the loop.
        UpdateCanvas();
        if (emptyTxt != null) emptyTxt.gameObject.SetActive(shownCount == 0);

        playerAvatar?.UpdatePlayerAvatar();
        playerAvatarHome?.UpdatePlayerAvatar();
        ItemSkillController.Instance.UpdatePlayerSkill();
        var manager = PlayerDataManager.Instance;
        if (playerAtkTxt != null) playerAtkTxt.text = NUntils.FormatMoney(manager.GetTotalPlayerATK());
        if (playerHPTxt != null) playerHPTxt.text = NUntils.FormatMoney(manager.GetTotalHP());
    }

    /// <summary>The grid's buttons in the order shown.</summary>
    public IEnumerable<BTNItem> GridButtons() => listGridButton.Take(shownCount);

    /// <summary>
    /// Goes row by row, left slot then right, matching the places InventoryPage gives them; slots
    /// not yet assigned are left out.
    /// </summary>
    public IEnumerable<BTNItem> Slots()
        => new[] { itemWeaponEquip, itemMaskEquip, itemWingEquip, itemClothEquip, itemRingEquip, itemShieldEquip }.Where(s => s != null);

    public BTNItem SlotFor(ItemType itemType) => itemType switch
    {
        ItemType.Weapon => itemWeaponEquip,
        ItemType.Cloth => itemClothEquip,
        ItemType.Wing => itemWingEquip,
        ItemType.Ring => itemRingEquip,
        ItemType.Shield => itemShieldEquip,
        ItemType.Mask => itemMaskEquip,
        _ => null,
    };

    BTNItem NextGridButton()
    {
        // A new button is built only when the existing ones are used up: after showing 12 items, a
        // redraw with 9 reuses the first 9 and leaves 3 hidden.
        if (shownCount == listGridButton.Count)
            listGridButton.Add(BTNItem.Build(contentItem.content, "Item" + listGridButton.Count, Cell).Anchor(Anchors.TopLeft));
        var button = listGridButton[shownCount++];
        button.gameObject.SetActive(true);
        return button;
    }

    public void ClickSort()
    {
        currentSortType = ItemSort.Next(currentSortType);
        UpdateSortButton();
        // The choice is stored in the profile and saved so that Start can restore it.
        Profile.currentItemSortType = currentSortType;
        PlayerDataManager.Instance.SaveData();
        Setup();
    }

    public void UpdateSortButton()
    {
        if (textSort != null) textSort.text = ItemSort.Label(currentSortType);
    }

    /// <summary>Lays the shown grid buttons out in rows and sizes the scrolled content to them.</summary>
    public void UpdateCanvas()
    {
        // With 12 buttons in 5 columns there are 3 rows, so the content is 3 * (176 + 20) - 20 =
        // 568 high.
        if (contentItem != null) ItemGrid.LayOut(contentItem, GridButtons().Select(b => b.button).ToList(), Columns, Cell, Gap);
    }
}
