/*
 * Shows one chosen copy on the fuse screen and hides its button while the slot is empty. SetUp
 * stores the item, or null to empty the slot, and a press passes itemIndex to the FuseController,
 * which does the actual removal.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>One of the three chosen-copy slots of the fuse screen; pressing it takes the copy back.</summary>
public sealed class BTNFuse : Component
{
    public Button button;
    public ItemTile tile;
    public MItem item;
    public int itemIndex;
    public FuseController owner;

    public void SetUp(MItem chosen)
    {
        item = chosen;
        UpdateUI();
    }

    public void UpdateUI()
    {
        button.gameObject.SetActive(item != null);
        if (item != null) tile.Show(item);
    }

    public void Click()
    {
        if (item != null) owner.UnCheckBtnFuse(itemIndex);
    }

    public static BTNFuse Build(Component parent, FuseController owner, int itemIndex, float size)
    {
        // The press handler captures this variable, not its value, so it finds the component
        // assigned two lines further on.
        BTNFuse view = null;
        var button = ItemTile.Button(parent, "Chosen" + itemIndex, size, () => view.Click());
        view = button.AddComponent<BTNFuse>();
        view.button = button;
        view.tile = button.GetComponent<ItemTile>();
        view.itemIndex = itemIndex;
        view.owner = owner;
        return view;
    }
}
