using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>One item of the inventory page, in the grid or in a worn slot: its picture, level and the upgrade arrow.</summary>
public sealed class BTNItem : Component
{
    public Button button;
    public ItemTile tile;
    public GameObject upgradeIcon;
    public MItem item;

    public static BTNItem Build(Component parent, string name, float size)
    {
        BTNItem view = null;
        var button = ItemTile.Button(parent, name, size, () => view.ShowPopupItem());
        view = button.AddComponent<BTNItem>();
        view.button = button;
        view.tile = button.GetComponent<ItemTile>();
        var arrow = UIBuilder.Image(button, "UpgradeIcon", EquipmentLooks.UpgradeArrow).Anchor(Anchors.TopRight).Pos(-6, 6).Size(size * 0.28f, size * 0.28f);
        arrow.raycastTarget = false;
        view.upgradeIcon = arrow.gameObject;
        return view;
    }

    public void SetUp(MItem shown)
    {
        item = shown;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (item == null) return;
        tile.Show(item);
        upgradeIcon.SetActive(CheckCanUpgrade());
    }

    /// <summary>Below its cap, with the gold and the scrolls for the next level.</summary>
    public bool CheckCanUpgrade() => item != null && ItemUpgrade.CanUpgrade(PlayerDataManager.Instance.playerData, item);

    public void ShowPopupItem()
    {
        if (item != null) PopupController.Instance.ShowPopupItemInfor(item);
    }
}
