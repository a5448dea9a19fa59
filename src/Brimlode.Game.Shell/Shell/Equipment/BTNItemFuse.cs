/*
 * Shows one inventory item as a candidate for fusing. The marks hold no state of their own:
 * UpdateUI reads them from the owner's FuseSelection and the item, so it has to run again whenever
 * the choice changes. A press goes to the FuseController through SetUpFuse, and this class does
 * not change the selection itself.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// One item in the fuse screen's list, marked as the choice stands: chosen (a tick), locked (cannot join the first
/// copy), worn, or at the top rarity (MAX, never chosen). Pressing it chooses it when it may be chosen.
/// </summary>
public sealed class BTNItemFuse : Component
{
    public Button button;
    public ItemTile tile;
    public GameObject lockedObj, checkedObj, isEquippedObj, maxObj;
    public MItem item;
    public FuseController owner;

    public void SetUp(MItem shown)
    {
        item = shown;
        tile.Show(shown);
        UpdateUI();
    }

    /// <summary>Marks and pressability from the current choice.</summary>
    public void UpdateUI()
    {
        // Needs an item from SetUp first, since item.isEquip is read directly below.
        var selection = owner.selection;
        checkedObj.SetActive(selection.IsChosen(item));
        lockedObj.SetActive(selection.IsLocked(item));
        isEquippedObj.SetActive(item.isEquip);
        maxObj.SetActive(FuseSelection.IsMax(item));
        button.interactable = selection.CanChoose(item);
    }

    public void Click()
    {
        // The selection is asked again at the press, apart from the interactable flag, which is
        // only as fresh as the last UpdateUI.
        if (item != null && owner.selection.CheckCanClickBTNItemFuse()) owner.SetUpFuse(item);
    }

    public static BTNItemFuse Build(Component parent, FuseController owner, string name, float size)
    {
        // Declared before the button because the handler needs the variable; it is filled in
        // before any press can come.
        BTNItemFuse view = null;
        var button = ItemTile.Button(parent, name, size, () => view.Click());
        view = button.AddComponent<BTNItemFuse>();
        view.owner = owner;
        view.button = button;
        view.tile = button.GetComponent<ItemTile>();
        // Marks are sized as fractions of the tile, so they scale with it: at size 200 this badge
        // is 60 by 44 and the tick is 72 square.
        var worn = UIBuilder.Panel(button, "Worn").Anchor(Anchors.TopLeft).Pos(6, 6).Size(size * 0.3f, size * 0.22f);
        worn.color = UIStyle.Secondary;
        worn.rimWidth = 2;
        worn.cornerRadius = 10;
        worn.blocksRaycasts = false;
        UIBuilder.Label(worn, "E", size * 0.16f, "Mark").bold = true;
        view.isEquippedObj = worn.gameObject;
        var max = UIBuilder.Label(button, "MAX", size * 0.2f, "Max").Anchor(Anchors.Top).Pos(0, 4).Size(size, size * 0.26f);
        max.bold = true;
        max.outline = true;
        max.color = UIStyle.TextWarning;
        view.maxObj = max.gameObject;
        // The shade covers the whole tile. It is added after the worn and MAX marks, so it dims
        // them too, and before the tick, which stays on top. It does not block raycasts, so
        // presses still reach the button.
        var locked = UIBuilder.Panel(button, "Locked").Stretch();
        locked.color = UIStyle.Outline.WithAlpha(0.65f);
        locked.rimWidth = 0;
        locked.blocksRaycasts = false;
        UIBuilder.Image(locked, "Lock", ShellLooks.Lock).Size(size * 0.4f, size * 0.4f).raycastTarget = false;
        view.lockedObj = locked.gameObject;
        var check = UIBuilder.Image(button, "Checked", EquipmentLooks.Check).Anchor(Anchors.TopRight).Pos(-6, 6).Size(size * 0.36f, size * 0.36f);
        check.raycastTarget = false;
        view.checkedObj = check.gameObject;
        return view;
    }
}
